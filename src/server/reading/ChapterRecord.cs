namespace Amberlane.Server;

/// <summary>What a player has paid for and been paid in one chapter. Only <see cref="Run"/> is touched by resets.</summary>
internal sealed class ChapterRecord
{
    /// <summary>Null after a book reset, until the chapter is opened again.</summary>
    public ChapterRun? Run { get; set; }

    public bool Rewarded { get; set; }
    public bool VipRewarded { get; set; }
    public bool VideoRewarded { get; set; }
    public OptionMarks PaidOptions { get; init; } = [];
    public OptionMarks RewardedOptions { get; init; } = [];

    /// <summary>The pictures drawn at each lottery, in order.</summary>
    public Dictionary<string, List<string>> Draws { get; init; } = [];

    public object View(string id) => new
    {
        Id = id,
        Started = true,
        Run!.Completed,
        Rewarded,
        Run.StartItems,
        PaidOptions,
        Run.SelectedOptions,
        DrawingOptions = Draws.ToDictionary(d => d.Key, d => new { tries = d.Value.Count, last = d.Value[^1] }),
    };
}
