namespace Amberlane.Game;

/// <summary>Where a command view pops its feedback bubbles.</summary>
public sealed class FeedbackBubbleContainer
{
    public Node? From;
}
