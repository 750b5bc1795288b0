namespace Amberlane.Game;

/// <summary>The chapter's title and progress in the top area of the reading screen.</summary>
public sealed class UITopPanelProgressBar : Component
{
    [Bound] private Bar _progress = null!;
    [Bound] private Label _rightText = null!;
    [Bound] private int _maxTextLenght = 14;

    public void SetProgress(float level) => _progress.Value = level;

    /// <summary>A long text is cut, so that the progress after it stays in sight.</summary>
    public void SetText(string text, string chapterProgress) =>
        _rightText.Text = (text.Length > _maxTextLenght ? text[.._maxTextLenght] + " ..." : text) + chapterProgress;
}
