namespace Amberlane.Server;

/// <summary>A quest, an achievement's stage or a drawing quest on the wire.</summary>
internal sealed record QuestView(string id, string state, int order, QuestView.Task[] tasks, Goods reward)
{
    public bool achievement { get; init; }
    public long sinceStartedMillis { get; init; }
    public long durationMillis { get; init; }
    public Goods vipReward { get; init; } = [];
    public Dictionary<string, string> attributes { get; init; } = [];
    public Dictionary<string, string> localizedStrings => tasks[^1].localizedStrings;

    public static Dictionary<string, string> Titled(Texts title, string? locale) => new() { ["title"] = title.In(locale) };

    public sealed record Task(string type, string extra, int progress, int total, Dictionary<string, string> localizedStrings)
    {
        public Goods reward { get; init; } = [];
        public Dictionary<string, string> attributes { get; init; } = [];
    }
}
