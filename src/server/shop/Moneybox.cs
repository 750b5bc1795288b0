namespace Amberlane.Server;

/// <summary>Fills with the crystals spent; once full, it can be opened for a limited time.</summary>
internal sealed class Moneybox(Visit visit)
{
    public const string ProductType = "moneykeeper";

    private MainConfig.MoneyboxRule? Rule => visit.Catalogue.Config.MoneyKeeper;
    private State Box => visit.Player.Moneybox;

    public object View() => new { current = Box.Crystals, streak = Box.Streak, tillFinish = visit.SecondsTill(Box.Closes) };

    public void Fill(int crystals)
    {
        if (Rule == null)
            return;
        var fill = (int)Math.Min((long)Box.Crystals + crystals, Rule.AllowOverflow ? int.MaxValue : Rule.Capacity);
        var closes = Box.Closes ?? visit.Now.AddSeconds(visit.Catalogue.Shop.MoneyboxOpenFor);
        visit.Player.Moneybox = new State(fill, Box.Streak + 1, fill < Rule.Capacity ? null : closes);
    }

    public void OpenByVideo()
    {
        Ignored.Unless(Box.Closes != null, "the moneybox is not full");
        visit.Wallet.Credit(Rule?.AdReward);
        Empty();
    }

    public void Expire()
    {
        if (Box.Closes <= visit.Now)
            Empty();
    }

    public void Empty() => visit.Player.Moneybox = new State();

    /// <summary>The streak counts the spendings since the box was empty; it closes only once it is full.</summary>
    public sealed record State(int Crystals = 0, int Streak = 0, DateTimeOffset? Closes = null);
}
