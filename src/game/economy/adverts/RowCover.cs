namespace Amberlane.Game;

/// <summary>The loading overlay of an advert row, up from the press until the reward is in.</summary>
public sealed class RowCover : Component
{
    private const float FadeSeconds = 0.3f;

    [Bound] private Group _canvasGroup = null!;

    public void Show(bool show)
    {
        _canvasGroup.StopTweens();
        _canvasGroup.Alpha = show ? 0 : 1;
        Node.Active = show;
        _canvasGroup.FadeTo(show ? 1 : 0, FadeSeconds);
    }
}
