namespace Amberlane.Server;

/// <summary>What the daily reset, at midnight UTC, starts afresh.</summary>
internal sealed class DayRecord
{
    public DateTimeOffset Start { get; init; }
    public Dictionary<string, Tally> Quests { get; init; } = [];
    public bool TotalRewarded { get; set; }
    public bool CalendarTaken { get; set; }
    public int LadderVideos { get; set; }
    public DateTimeOffset? LastLadderVideo { get; set; }
    public int OffersCompleted { get; set; }
}
