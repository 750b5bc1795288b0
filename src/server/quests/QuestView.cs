/*
 * Shapes quests for the JSON answer. The constructor's parameters and the properties in the body
 * interleave on the wire, so each carries its place in JsonPropertyOrder, and a new member needs a
 * number that fits between them.
 */
using System.Text.Json.Serialization;

namespace Amberlane.Server;

/// <summary>A quest, an achievement's stage or a drawing quest on the wire, with its members in the game's order.</summary>
internal sealed record QuestView(
    [property: JsonPropertyOrder(0)] string id,
    [property: JsonPropertyOrder(1)] string state,
    [property: JsonPropertyOrder(2)] int order,
    [property: JsonPropertyOrder(6)] QuestView.Task[] tasks,
    [property: JsonPropertyOrder(7)] Goods reward)
{
    [JsonPropertyOrder(3)] public bool achievement { get; init; }
    [JsonPropertyOrder(4)] public long sinceStartedMillis { get; init; }
    [JsonPropertyOrder(5)] public long durationMillis { get; init; }
    [JsonPropertyOrder(8)] public Goods vipReward { get; init; } = [];
    /// <summary>
    /// Each new view gets its own dictionary, which callers fill in place. A copy made using "with"
    /// shares it with the view it came from.
    /// </summary>
    [JsonPropertyOrder(9)] public Dictionary<string, string> attributes { get; init; } = [];
    /// <summary>
    /// Repeats the last task's strings, so a view needs at least one task: an empty array throws
    /// when this is read.
    /// </summary>
    [JsonPropertyOrder(10)] public Dictionary<string, string> localizedStrings => tasks[^1].localizedStrings;

    public static Dictionary<string, string> Titled(Texts title, string? locale) => new() { ["title"] = title.In(locale) };

    public sealed record Task(
        [property: JsonPropertyOrder(0)] string type,
        [property: JsonPropertyOrder(1)] string extra,
        [property: JsonPropertyOrder(2)] int progress,
        [property: JsonPropertyOrder(3)] int total,
        [property: JsonPropertyOrder(6)] Dictionary<string, string> localizedStrings)
    {
        [JsonPropertyOrder(4)] public Goods reward { get; init; } = [];
        [JsonPropertyOrder(5)] public Dictionary<string, string> attributes { get; init; } = [];
    }
}
