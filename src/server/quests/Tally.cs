namespace Amberlane.Server;

/// <summary>A player's progress in one quest.</summary>
internal sealed class Tally
{
    public int Count { get; set; }

    /// <summary>The number of stages whose reward was taken.</summary>
    public int Collected { get; set; }
    public DateTimeOffset? CountedAt { get; set; }
    public DateTimeOffset? CollectedAt { get; set; }

    /// <summary>Which run of a repeating schedule it belongs to.</summary>
    public long Run { get; init; }

    public static Tally Of(Dictionary<string, Tally> tallies, string id)
    {
        tallies.TryAdd(id, new Tally());
        return tallies[id];
    }
}
