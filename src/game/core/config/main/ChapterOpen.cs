namespace Amberlane.Game;

/// <summary>The rule for the advert before a chapter.</summary>
public sealed class ChapterOpen : IRecord
{
    public string? Placement;
    public int SinceLastPayment;
    public int ChaptersFinished;
}
