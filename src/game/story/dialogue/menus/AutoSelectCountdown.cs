namespace Amberlane.Game;

/// <summary>The clock of a timed menu: a bar that runs out, and the seconds that are left.</summary>
public sealed class AutoSelectCountdown : Component
{
    private const float StartDelaySeconds = 1;

    [Inject] private TimeManager _timeManager = null!;

    [Bound] private Shape _timerImg = null!;
    [Bound] private Label _timerTxt = null!;

    private readonly TimerState _timer = new();
    private Routine? _autoSelectRoutine;
    private DelayedAction? _delayedAction;

    // The count under way or held, until it is stopped.
    private float _seconds;
    private Action? _onExpired;
    private bool _isHeld;

    // What was left of the wait before counting, when it was held before it began.
    private float? _heldStart;

    /// <summary>Starts counting a second from now. Without a length above 0 the clock is hidden.</summary>
    public void Begin(float seconds, Action onExpired)
    {
        Stop();
        _timerImg.FillAmount = 1;
        _timerTxt.Text = "";
        _timerTxt.Color = Color.White;
        Node.Active = seconds > 0;
        if (seconds > 0)
        {
            (_seconds, _onExpired) = (seconds, onExpired);
            _timer.SetTarget(seconds);
            StartIn(StartDelaySeconds);
        }
    }

    /// <summary>
    /// Holds the clock where it stands, bar and figure, until <see cref="Resume"/>; a start that is still to come waits
    /// with it.
    /// </summary>
    public void Pause()
    {
        if (_onExpired == null || _isHeld)
        {
            return;
        }

        _isHeld = true;
        _heldStart = _delayedAction is { IsCompleted: false } pending ? pending.SecondsLeft : null;
        _timer.Pause();
        Halt();
    }

    /// <summary>Runs on from where <see cref="Pause"/> held it. A clock stopped since stays stopped.</summary>
    public void Resume()
    {
        if (!_isHeld)
        {
            return;
        }

        _isHeld = false;
        if (_heldStart is { } wait)
        {
            _heldStart = null;
            StartIn(wait);
            return;
        }

        _timer.Resume();
        _autoSelectRoutine = AsyncProcessor.Instance.StartRoutine(ExecuteDefaultByTimer());
    }

    /// <summary>Freezes the clock for good, also if it has not started yet.</summary>
    public void Stop()
    {
        _timer.Pause();
        Halt();
        (_onExpired, _isHeld, _heldStart) = (null, false, null);
    }

    protected override void OnDestroyed() => Stop();

    private void StartIn(float seconds) => _delayedAction = _timeManager.DelayedCall(seconds, () =>
    {
        _delayedAction = null;
        _timer.Reset();
        _autoSelectRoutine = AsyncProcessor.Instance.StartRoutine(ExecuteDefaultByTimer());
    });

    private void Halt()
    {
        _autoSelectRoutine?.Stop();
        _delayedAction?.Cancel();
        (_autoSelectRoutine, _delayedAction) = (null, null);
    }

    private IEnumerator ExecuteDefaultByTimer()
    {
        while (_timer.ElapsedSeconds is var elapsed && elapsed <= _seconds)
        {
            _timerImg.FillTo(1 - elapsed / _seconds, 0.1f);
            _timerTxt.Text = $"{(int)(_seconds + 1 - elapsed)}";
            yield return null;
        }

        // Once only: a clock that has run out is done with.
        var expired = _onExpired;
        (_onExpired, _autoSelectRoutine) = (null, null);
        expired?.Invoke();
    }
}
