namespace Amberlane.Game;

/// <summary>One of the rewards of the chapter-end screen: lit when it is earned, grey when it is not.</summary>
public sealed class ChapterRewardRow : Component
{
    private const float FadeSeconds = 0.5f;

    [Bound] private Image _icon = null!;
    [Bound] private Label _count = null!;
    [Bound] private Node _activeBackground = null!;
    [Bound] private Color _activeColor;
    [Bound] private Color _inactiveColor;

    public Image Icon => _icon;

    public void Set(Sprite? icon, string count, bool earned)
    {
        _icon.Sprite = icon;
        _icon.Effect = earned ? default : ImageEffect.Greyscale;
        _activeBackground.Active = earned;
        _count.Text = count;
        _count.Color = (earned ? _activeColor : _inactiveColor).WithAlpha(_count.Alpha);
    }

    /// <summary>A reward on top of the chapter's own; one that the player has missed is struck through.</summary>
    public void SetExtra(Sprite? icon, int count, bool earned) => Set(icon, earned ? $"+{count}" : $"+<s>{count}</s>", earned);

    public void Appear() => Fade(1);

    public void Vanish() => Fade(0);

    private void Fade(float opacity)
    {
        _icon.Alpha = opacity;
        _count.FadeTo(opacity, FadeSeconds);
    }
}
