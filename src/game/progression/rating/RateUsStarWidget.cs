namespace Amberlane.Game;

/// <summary>One star of a rating, which lights up and goes out.</summary>
public sealed class RateUsStarWidget : Component
{
    [Bound] private Animatron _showAnimation = null!;
    [Bound] private Animatron _resetAnimation = null!;
    [Bound] private Animatron _hideAnimation = null!;

    public bool IsLit { get; private set; }

    /// <returns>How long the animation takes.</returns>
    public float Show() => Play(_showAnimation, isLit: true);

    /// <summary>A star that is out already does not flash up in order to fade.</summary>
    /// <returns>How long the animation takes.</returns>
    public float Hide() => Play(IsLit ? _hideAnimation : _resetAnimation, isLit: false);

    public void HideInstantly() => Play(_resetAnimation, isLit: false);

    private float Play(Animatron animation, bool isLit)
    {
        IsLit = isLit;
        animation.Play();
        return animation.Duration;
    }
}
