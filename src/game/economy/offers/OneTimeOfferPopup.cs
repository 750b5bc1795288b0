/*
 * Animates the offer's window in and out and, during gameplay, suspends the banner on showing and
 * resumes it on hiding. Showing fades the container in while the back grows slightly past its
 * height and settles; hiding shrinks and fades them together. The view is checked anew at each
 * end, so a change of view in between decides whether the banner is resumed.
 */
namespace Amberlane.Game;

/// <summary>The window around the unfolded <see cref="UISpecialOffer"/>. It keeps the advert banner away meanwhile.</summary>
public sealed class OneTimeOfferPopup : UIBase
{
    private const float ShowStepSeconds = 0.15f;
    private const float HideSeconds = 0.2f;

    [Inject] private SceneViewManager _sceneViewManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;

    [Bound] private Group _container = null!;
    [Bound] private Node _back = null!;

    private bool IsReading => _sceneViewManager.CurrentViewType == Enums.SceneViewType.GameplayView;

    /// <summary>
    /// The window takes no data, so whatever is passed is ignored.
    /// </summary>
    public override void SetData(object? data)
    {
    }

    protected override IEnumerator DoShowAnimation()
    {
        if (IsReading)
        {
            GameLogger.Log("Hide banner from One Time Offer");
            _pluginsManager.SuspendBanner();
        }

        (_back.Scale, _container.Alpha) = (new Vector2(0.85f), 0);
        // Activated only after the small scale and zero alpha are set, so the window does not
        // flash at its earlier size.
        Node.Active = _container.Node.Active = true;
        // Not waited for: the fade runs beside the first scaling step, which lasts equally long.
        _container.FadeTo(1, ShowStepSeconds);
        // The back grows from 0.85 to full width and 1.05 of its height, then its height settles
        // at 1, taking 0.3 seconds in all.
        yield return new Sequence(this)
            .Append(_back.ScaleTo(new Vector2(1, 1.05f), ShowStepSeconds).With(Ease.InQuad))
            .Append(_back.ScaleYTo(1, ShowStepSeconds).With(Ease.OutQuad));
    }

    protected override IEnumerator DoHideAnimation()
    {
        // Runs beside the fade below for the same time, so waiting for the fade covers both.
        _back.ScaleTo(0, HideSeconds).With(Ease.InQuad);
        yield return _container.FadeTo(0, HideSeconds);
        if (IsReading)
        {
            // ResumeBanner is called either way; its result only decides whether the line is
            // logged.
            if (_pluginsManager.ResumeBanner())
            {
                GameLogger.Log("Show banner from One Time Offer");
            }
        }

        // Comes last, because switching the nodes off earlier would hide the closing animation.
        Node.Active = _container.Node.Active = false;
    }
}
