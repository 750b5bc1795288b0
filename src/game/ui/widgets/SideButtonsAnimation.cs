/*
 * Moves two arrows between their resting places and a point far out on either side, and bounces
 * them on a click or after a count of second ticks. OnBound records the resting X values, which
 * ShowAnim needs to bring the arrows back after either way of hiding. Ticks are heard only while
 * the component is enabled, and clicks and ticks share the counter and the busy flag.
 */
namespace Amberlane.Game;

/// <summary>Slides the two arrows of a carousel in and out, and bounces them now and then to invite a tap.</summary>
public sealed class SideButtonsAnimation : Component
{
    private const float OutX = 1000;
    private const float SlideSeconds = 0.8f;

    [Inject] private EventManager _eventManager = null!;

    [Bound] private Node _leftBtn = null!;
    [Bound] private Node _rightBtn = null!;
    [Bound] private int _bounseInterval = 4;

    private float _leftBtnPositionX;
    private float _rightBtnPositionX;
    private bool _isBoincing;
    private int _secondsCounter;

    public void HideFast()
    {
        _leftBtn.LocalPosition = _leftBtn.LocalPosition.WithX(-OutX);
        _rightBtn.LocalPosition = _rightBtn.LocalPosition.WithX(OutX);
    }

    public void ShowAnim() => Slide(_leftBtnPositionX, _rightBtnPositionX);

    public void HideAnim() => Slide(-OutX, OutX);

    public void OnClick()
    {
        // Restarts the count, so at an interval of 4 the next unprompted bounce is three ticks
        // away.
        _secondsCounter = 0;
        Bounce(busySeconds: 0.35f);
    }

    // Not on creation: the owner may hide the arrows before they have ever been active.
    protected override void OnBound() =>
        (_leftBtnPositionX, _rightBtnPositionX) = (_leftBtn.LocalPosition.X, _rightBtn.LocalPosition.X);

    protected override void OnEnabled() => _eventManager.OnSecondTick += HandleSecondTick;

    protected override void OnDisabled() => _eventManager.OnSecondTick -= HandleSecondTick;

    private void Slide(float leftX, float rightX)
    {
        _leftBtn.MoveLocalXTo(leftX, SlideSeconds).With(Ease.InOutExpo);
        _rightBtn.MoveLocalXTo(rightX, SlideSeconds).With(Ease.InOutExpo);
    }

    private void HandleSecondTick(float delta)
    {
        // With an interval of 4 the counter runs 1, 2, 3, 0 and the bounce falls on 3: first after
        // three ticks, then on every fourth.
        _secondsCounter = _secondsCounter + 1 == _bounseInterval ? 0 : _secondsCounter + 1;
        if (_secondsCounter == _bounseInterval - 1)
        {
            Bounce(busySeconds: 1);
        }
    }

    private void Bounce(float busySeconds)
    {
        if (_isBoincing)
        {
            return;
        }

        _isBoincing = true;
        // A bounce lasts 0.35 + 0.65 = 1 second. A tick holds the flag for all of it, a click only
        // for the growing part, so a quick second tap can bounce the arrows again while they
        // settle.
        var bounce = new Sequence(this).Call(busySeconds, () => _isBoincing = false);
        foreach (var arrow in new[] { _leftBtn, _rightBtn })
        {
            // Inserted at fixed times rather than appended, so both arrows move together and not
            // one after the other.
            bounce.Insert(0, arrow.ScaleTo(1.1f, 0.35f).With(Ease.OutBack));
            bounce.Insert(0.35f, arrow.ScaleTo(1, 0.65f).With(Ease.OutElastic));
        }
    }
}
