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
            _timer.SetTarget(seconds);
            _delayedAction = _timeManager.DelayedCall(StartDelaySeconds, () =>
                _autoSelectRoutine = AsyncProcessor.Instance.StartRoutine(ExecuteDefaultByTimer(seconds, onExpired)));
        }
    }

    /// <summary>Freezes the clock for good, also if it has not started yet.</summary>
    public void Stop()
    {
        _timer.Pause();
        _autoSelectRoutine?.Stop();
        _delayedAction?.Cancel();
        (_autoSelectRoutine, _delayedAction) = (null, null);
    }

    protected override void OnDestroyed() => Stop();

    private IEnumerator ExecuteDefaultByTimer(float seconds, Action onExpired)
    {
        _timer.Reset();
        while (_timer.ElapsedSeconds is var elapsed && elapsed <= seconds)
        {
            _timerImg.FillTo(1 - elapsed / seconds, 0.1f);
            _timerTxt.Text = $"{(int)(seconds + 1 - elapsed)}";
            yield return null;
        }

        onExpired();
    }
}
