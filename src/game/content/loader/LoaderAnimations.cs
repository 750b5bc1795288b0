/*
 * Runs the opening when the event manager raises LoaderAnimationStart, and fades over to the slim
 * look when a caller such as LoaderViewHelper runs HideLogos. PlayOpening first hides both looks,
 * then reveals the start-up one in a sequence and calls back at its end. The small logo moves in
 * tweens of its own, so whatever ends the opening has to stop those on the logo's node as well.
 */
namespace Amberlane.Game;

/// <summary>The loading screen's opening, and its change from the start-up look to the slim one under a book's cover.</summary>
public sealed class LoaderAnimations : Component
{
    private const float SwitchSeconds = 0.3f;

    [Inject] private EventManager _eventManager = null!;
    [Bound] private Group _whiteBack = null!;
    [Bound] private Graphic _logoHearts = null!;
    [Bound] private Group _logoImage = null!;
    [Bound] private Graphic _logoMiniImage = null!;
    [Bound] private ParticleEffect _dotsPartEffect = null!;
    [Bound] private Node _funnyPhrases = null!;
    [Bound] private Group _progressBar = null!;
    [Bound] private Label _progressText = null!;
    [Bound] private Label _copyright = null!;
    [Bound] private Label _userInfo = null!;
    [Bound] private Group _progressBarSlim = null!;
    [Bound] private Label _progressSlimText = null!;
    [Bound] private Label _copyrightSlim = null!;
    [Bound] private Label _userInfoSlim = null!;

    private Sequence? _tweenSeq;

    private Graphic[] StartUpLook => [_logoHearts, _logoMiniImage, _progressText, _copyright, _userInfo];

    private Graphic[] SlimLook => [_progressSlimText, _copyrightSlim, _userInfoSlim];

    public IEnumerator HideLogos()
    {
        // The small logo's swinging scale belongs to its node, while the loop below stops the
        // tweens of the graphics.
        _logoMiniImage.Node.StopTweens();
        foreach (var graphic in StartUpLook)
        {
            // The small print may still be fading in.
            graphic.StopTweens();
            graphic.FadeTo(0, SwitchSeconds);
        }

        Array.ForEach([_whiteBack, _logoImage, _progressBar], group => group.FadeTo(0, SwitchSeconds));
        _dotsPartEffect.Stop();
        _progressBarSlim.FadeTo(1, SwitchSeconds);
        Array.ForEach(SlimLook, graphic => graphic.FadeTo(1, SwitchSeconds));
        yield return Wait.Seconds(SwitchSeconds);
    }

    protected override void OnCreated() => _eventManager.LoaderAnimationStart += PlayOpening;

    protected override void OnDisabled()
    {
        _tweenSeq?.Stop();
        _logoMiniImage.Node.StopTweens();
        _whiteBack.Node.Active = false;
    }

    private void PlayOpening(Action callback)
    {
        // The slim look is hidden too, since HideLogos later fades it in from here.
        Array.ForEach([.. StartUpLook, .. SlimLook], graphic => graphic.Alpha = 0);
        _progressBar.Alpha = _progressBarSlim.Alpha = 0;
        _funnyPhrases.Scale = _funnyPhrases.Scale.WithY(0);

        _whiteBack.FadeTo(1, 0.8f).From(0);
        _logoHearts.FadeTo(1, 0.8f);
        _logoHearts.Node.ScaleTo(1, 0.8f).From(new Vector2(0.9f));
        _dotsPartEffect.Play();

        // The small logo enters after 0.8 + 0.4 = 1.2 seconds and the phrases open after 1.8. The
        // sequence ends at 2.8, when the small print's 3-second fade has just begun, so the
        // callback does not wait for that fade.
        _tweenSeq = new Sequence(this)
            .Append(_progressBar.FadeTo(1, 0.8f).With(Ease.InQuint))
            .Append(_progressText.FadeTo(1, 0.4f))
            .Call(EnterMiniLogo)
            .Wait(0.6f)
            .Append(_funnyPhrases.ScaleYTo(1, 0.8f).With(Ease.OutBack))
            .Wait(0.2f)
            .Call(() => Array.ForEach([_copyright, _userInfo], label => label.FadeTo(1, 3)));
        _tweenSeq.Then(callback);
    }

    private void EnterMiniLogo()
    {
        var logo = _logoMiniImage.Node;
        logo.Y = -135;
        logo.Scale = new Vector2(0.5f);
        // The logo shoots past its place, to 30 and 1.2 times its size, and settles at 0 and 1
        // after 0.6 seconds. Later it swings between 1 and 0.85 until its node's tweens are
        // stopped.
        new Sequence(logo)
            .Append(_logoMiniImage.FadeTo(1, 0.3f))
            .Join(logo.ScaleTo(1.2f, 0.3f))
            .Join(logo.MoveYTo(30, 0.3f))
            .Append(logo.ScaleTo(1, 0.3f).With(Ease.OutBack))
            .Join(logo.MoveYTo(0, 0.3f).With(Ease.OutBack))
            .Call(1.3f, () => logo.ScaleTo(0.85f, 0.8f).With(Ease.Linear).Yoyo());
    }
}
