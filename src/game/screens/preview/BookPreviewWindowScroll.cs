/*
 * Keeps the scroll position and the two arrows in step. A vertical position of 1 is the resting
 * place, where the expand arrow is offered; anything below it offers the contract arrow. Clicks
 * only start a scroll, and the Scrolled handler then changes the arrows, so drags and clicks share
 * one path.
 */
namespace Amberlane.Game;

/// <summary>Scrolls the preview's details over the cover, by a drag or by the arrow that points the way.</summary>
public sealed class BookPreviewWindowScroll : Component
{
    private const float ScrollSeconds = 0.3f;
    private const float FadeSeconds = 0.15f;

    [Bound] private ScrollView _scroll = null!;
    [Bound] private Button _expandButton = null!;
    [Bound] private Group _expandCanvasGroup = null!;
    [Bound] private Button _contractButton = null!;
    [Bound] private Group _contractCanvasGroup = null!;
    [Bound] private Node _headerContainerTransform = null!;

    private ScrollState _curState;

    /// <summary>Which of the two arrows is offered.</summary>
    private enum ScrollState
    {
        Expand,
        Contract,
    }

    protected override void OnCreated()
    {
        _headerContainerTransform.Height = _scroll.Node.Height;
        _expandButton.Clicked += () => ScrollTo(0);
        // The target lies just past 1, so the scroll reaches the range in which the handler offers
        // the expand arrow again.
        _contractButton.Clicked += () => ScrollTo(1.01f);
        _scroll.Scrolled += position =>
        {
            _scroll.Elastic = position.Y < 1;
            Offer(position.Y >= 1 ? ScrollState.Expand : ScrollState.Contract);
        };
    }

    protected override void OnEnabled()
    {
        // Running tweens are stopped before the values are set, or they would go on writing over
        // them. The state is set directly, so reopening shows no fade.
        _scroll.StopTweens();
        _scroll.VerticalPosition = 1;
        StopFades();
        _curState = ScrollState.Expand;
        _contractCanvasGroup.Alpha = 0;
        _expandCanvasGroup.Alpha = 1;
        _expandCanvasGroup.Node.Active = true;
    }

    private void ScrollTo(float position)
    {
        _scroll.StopTweens();
        Tween.To(() => _scroll.VerticalPosition, value => _scroll.VerticalPosition = value, position, ScrollSeconds, _scroll);
    }

    private void Offer(ScrollState state)
    {
        // Scrolled can report many positions on the same side of 1; without this check each would
        // restart the fades.
        if (state == _curState)
        {
            return;
        }

        _curState = state;
        var expand = state == ScrollState.Expand;
        StopFades();
        // An earlier fade-out may have switched this node off, so it is made active before it can
        // fade in.
        _expandCanvasGroup.Node.Active = true;
        _contractCanvasGroup.FadeTo(expand ? 0 : 1, FadeSeconds);
        _expandCanvasGroup.FadeTo(expand ? 1 : 0, FadeSeconds).Then(() => _expandCanvasGroup.Node.Active = expand);
    }

    private void StopFades()
    {
        _expandCanvasGroup.StopTweens();
        _contractCanvasGroup.StopTweens();
    }
}
