namespace Amberlane.Server;

/// <summary>The login calendar. It moves on only with a day that was taken, and starts over after the last.</summary>
internal sealed class Calendar(Visit visit)
{
    private Day[] Days => visit.Catalogue.Calendar;
    private bool IsTaken => visit.Player.Day.CalendarTaken;

    public int Today => (visit.Player.CalendarDaysTaken - (IsTaken ? 1 : 0)) % Days.Length;

    public object View() => new
    {
        dayId = Today,
        calendar = Days.Select((day, index) =>
            new { available = index == Today && !IsTaken, items = day.Items, vipItems = day.VipItems }),
    };

    public void Take()
    {
        if (IsTaken)
            throw new Refusal(ResultCode.CanNotTakeReward, "today's reward is taken");
        visit.Wallet.Reward(Days[Today].Items, Days[Today].VipItems);
        visit.Player.Day.CalendarTaken = true;
        visit.Player.CalendarDaysTaken++;
    }

    /// <summary>An entry of calendar.json.</summary>
    public sealed record Day(Goods Items, Goods VipItems);
}
