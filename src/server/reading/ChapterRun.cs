namespace Amberlane.Server;

/// <summary>One reading of a chapter, from its opening or reset on.</summary>
internal sealed class ChapterRun
{
    public bool Completed { get; set; }

    /// <summary>The book's reputations as the run began; a reset returns to them.</summary>
    public Goods StartItems { get; init; } = [];
    public OptionMarks SelectedOptions { get; init; } = [];
    public OptionMarks ReputationGained { get; init; } = [];
}
