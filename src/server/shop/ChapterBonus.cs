namespace Amberlane.Server;

/// <summary>The event during which a share of the crystals spent in a book comes back at the chapter's end.</summary>
internal sealed class ChapterBonus(Visit visit)
{
    private ShopRules.BonusEvent? Event => visit.Catalogue.Shop.Bonus;
    private Schedule.Run? Run => Event?.Schedule.At(visit.AccountAge);

    /// <summary>An ended event stays listed: that is how the game learns to hide its button.</summary>
    public object View() => new { events = Run is { } run ? new[] { View(Event!, run) } : [] };

    public void Collect(string bookId, int crystals)
    {
        if (Run is { IsOn: true })
            visit.Wallet.Set(Item(bookId), visit.Wallet.Count(Item(bookId)) + ((long)crystals * Event!.Percent + 99) / 100);
    }

    public void PayOut(string bookId)
    {
        if (visit.Player.Items.Remove(Item(bookId), out var crystals))
            visit.Wallet.Credit(new Amount(Currency.Crystal, crystals));
    }

    private static string Item(string bookId) => $"{bookId}|{Currency.Crystal}";

    private static object View(ShopRules.BonusEvent bonus, Schedule.Run run) => new
    {
        id = $"bonus_{run.Number}",
        sinceStarted = (int)run.Elapsed.TotalSeconds,
        duration = bonus.Schedule.Duration,
        type = "bonus",
        attributes = new { switchDuration = bonus.SwitchDuration },
    };
}
