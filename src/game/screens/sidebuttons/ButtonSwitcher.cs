/*
 * Rotates the present buttons through one place. While no turn is running, a second tick starts
 * StartAnimation, which picks Current and Next, plays Turn, pauses and moves the indexes on. The
 * indexes point into _buttonForAnimation, which shrinks and grows as buttons go and come, so the
 * list must be refreshed and the indexes checked before Current or Next is read. _isAnimActive
 * holds off further turns until the pause is over, and clicks are blocked only while a turn plays.
 */
namespace Amberlane.Game;

/// <summary>Lets several buttons share one place: those that are present take turns in front.</summary>
public sealed class ButtonSwitcher : Component
{
    private const float StepSeconds = 0.5f;
    private const float SlideSeconds = 0.7f;
    /// <summary>
    /// The swap falls at 0.5 + 0.7 = 1.2 s, just as the outgoing image ends its slide.
    /// </summary>
    private const float SwapTime = StepSeconds + SlideSeconds;

    private readonly List<AnimatedButton> _buttonForAnimation = [];

    [Inject] private EndChapterBonusManager _endChapterBonusManager = null!;
    [Inject] private EventManager _eventManager = null!;

    [Bound] private AnimatedButton[] _switchableButtons = [];
    [Bound] private float _timerForChangeButton = 4;
    [Bound] private int _offsetByYButtonImage = 130;

    private Sequence? _buttonImageAnim;
    private int _currentButtonIndex;
    private int _nextButtonIndex;
    private bool _isAnimActive;

    private AnimatedButton Current => _buttonForAnimation[_currentButtonIndex];

    private AnimatedButton Next => _buttonForAnimation[_nextButtonIndex];

    /// <summary>
    /// Counts the bound buttons, not the working list, so the answer is right even before the list
    /// is refreshed.
    /// </summary>
    public bool IsButtonsActive() => _switchableButtons.Count(each => each.IsPresent) > 1;

    /// <summary>
    /// A pause already under way keeps its old length; the new one counts from the next pause.
    /// </summary>
    public void HandleOnDataUpdate(EndChapterBonusData data) => _timerForChangeButton = data.switchDuration;

    public void _on_second_tick(float delta)
    {
        if (!_isAnimActive)
        {
            StartRoutine(StartAnimation());
        }
    }

    /// <summary>One turn, and the pause after it.</summary>
    public IEnumerator StartAnimation()
    {
        if (!IsButtonsActive())
        {
            // The only button may be one that left earlier and had its container hidden.
            ResetAnimatedObject();
            PrepareNextTurn();
            yield break;
        }

        SetActiveAnimatedButtons();
        // Only these two containers are active now, so Next lies behind Current and comes into
        // view as the image slides away.
        Current.buttonContainer.MoveToFront();
        Next.buttonContainer.MoveToBack();
        // Set only now, because SetActiveAnimatedButtons may go through ResetAnimation, which
        // clears the flag.
        _isAnimActive = true;
        SetStateButtons(false);
        // The loop must watch the pair that this turn began with, even if the list or the indexes
        // change meanwhile.
        var (outgoing, incoming) = (Current, Next);
        var turn = _buttonImageAnim = Turn(outgoing, incoming);
        while (!turn.IsDone)
        {
            // Played on, a turn whose other button has gone would leave the place empty until its end.
            if (!outgoing.IsPresent || !incoming.IsPresent)
            {
                turn.Stop();
                (incoming.IsPresent ? incoming : outgoing).buttonContainer.MoveToFront();
                break;
            }

            yield return null;
        }

        // Reached by a finished turn and by a stopped one, so clicks and poses are restored either
        // way.
        SetStateButtons(true);
        ResetAnimatedObject();
        yield return Wait.Seconds(_timerForChangeButton);

        PrepareNextTurn();
        _isAnimActive = false;
    }

    /// <summary>
    /// Newcomers join at the end of the list, whatever their place among the bound buttons. Only a
    /// button that was listed has its container hidden on leaving. The indexes are not adjusted
    /// here, so callers must check or reset them next.
    /// </summary>
    public void UpdateAnimatedButtonsList()
    {
        foreach (var each in _switchableButtons)
        {
            if (each.IsPresent && !_buttonForAnimation.Contains(each))
            {
                _buttonForAnimation.Add(each);
                each.buttonContainer.MoveToBack();
            }
            else if (!each.IsPresent && _buttonForAnimation.Remove(each))
            {
                each.buttonContainer.Active = false;
            }
        }
    }

    public void ResetAnimation()
    {
        _isAnimActive = false;
        (_currentButtonIndex, _nextButtonIndex) = (0, 1);
        if (_buttonForAnimation is [var only])
        {
            only.buttonContainer.MoveToFront();
        }
    }

    public void ResetAnimatedObject()
    {
        foreach (var each in _switchableButtons)
        {
            each.buttonImage?.Y = 0;
            each.Pose(corner: 1);
        }
    }

    public void SetActiveAnimatedButtons()
    {
        UpdateAnimatedButtonsList();
        // A button that left may have put an index past the end: with two left and indexes 2 and
        // 0, 2 >= 2 restarts at 0 and 1. At least two buttons must be listed, because Next is then
        // the second.
        if (Math.Max(_currentButtonIndex, _nextButtonIndex) >= _buttonForAnimation.Count)
        {
            ResetAnimation();
        }

        _buttonForAnimation.ForEach(each => each.buttonContainer.Active = each == Current || each == Next);
    }

    public void ChangeAnimatedButtons()
    {
        // If the next button's index has dropped off the end, the current one keeps its turn.
        if (_nextButtonIndex < _buttonForAnimation.Count)
        {
            _currentButtonIndex = _nextButtonIndex;
        }

        // Wraps round: with three buttons, 1 and 2 become 2 and 0, then 0 and 1. The list must not
        // be empty, as the remainder divides by its count.
        _nextButtonIndex = (_currentButtonIndex + 1) % _buttonForAnimation.Count;
    }

    public void ChangeButtonSiblingIndex()
    {
        Current.buttonContainer.MoveToBack();
        Next.buttonContainer.MoveToFront();
    }

    /// <summary>
    /// The |= only switches containers on, which brings back a button that sat out while two others
    /// took their turn.
    /// </summary>
    public void EnableActiveButton() => _buttonForAnimation.ForEach(each => each.buttonContainer.Active |= each.IsPresent);

    public void SetStateButtons(bool state) => Array.ForEach(_switchableButtons, each => each.button.Enabled = state);

    protected override void OnBound() => _endChapterBonusManager.OnDataUpdate += HandleOnDataUpdate;

    protected override void OnEnabled()
    {
        _eventManager.OnSecondTick += _on_second_tick;
        UpdateAnimatedButtonsList();
        // A turn cut short by disabling leaves _isAnimActive true, and without this reset no tick
        // would start another.
        ResetAnimation();
        ResetAnimatedObject();
    }

    protected override void OnDisabled()
    {
        _eventManager.OnSecondTick -= _on_second_tick;

        // A turn that is cut short would leave the buttons dead.
        _buttonImageAnim?.Stop();
        SetStateButtons(true);
    }

    private void PrepareNextTurn()
    {
        UpdateAnimatedButtonsList();
        if (IsButtonsActive())
        {
            ChangeAnimatedButtons();
        }
        else
        {
            ResetAnimation();
            EnableActiveButton();
        }
    }

    private Sequence Turn(AnimatedButton outgoing, AnimatedButton incoming)
    {
        // The words stay whole: each button's is on a plate of its own, and the plates lie one over the other, so a word
        // that faded before its button went behind, or after its button came forward, would leave a blank plate between.
        incoming.Pose(corner: 0);
        // The whole turn lasts 1.2 + 1 = 2.2 s. The outgoing corner shrinks from 0 to 0.5 s, the
        // image slides until 1.2 s, the two swap, and the incoming corner grows from 1.7 to 2.2 s.
        // The last wait leaves room for that growth.
        var turn = new Sequence(this)
            .Wait(SwapTime).Call(ChangeButtonSiblingIndex)
            .Wait(2 * StepSeconds);
        At(0, outgoing.buttonImageCorner?.ScaleTo(0, StepSeconds).With(Ease.InOutBack));
        // The target is fixed when the turn is built: from a Y of 0 and an offset of 130 it is
        // -130. ResetAnimatedObject puts the image back to 0 afterwards.
        At(StepSeconds, outgoing.buttonImage?.MoveYTo(outgoing.buttonImage.Y - _offsetByYButtonImage, SlideSeconds)
            .With(Ease.InOutBack));
        At(SwapTime + StepSeconds, incoming.buttonImageCorner?.ScaleTo(1, StepSeconds).With(Ease.InOutSine));
        return turn;

        // Images and corners are optional. A missing one yields a null step, which is skipped
        // without shifting the times of the others.
        void At(float time, Tween? step) => _ = step == null ? turn : turn.Insert(time, step);
    }
}
