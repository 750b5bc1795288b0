using Newtonsoft.Json;

namespace Amberlane.Game;

/// <summary>A pausable stopwatch on calendar time, with a target. It can be saved with the record that holds it.</summary>
[JsonObject(MemberSerialization.Fields)]
public sealed class TimerState : BaseState
{
    private long _targetTime;
    private bool _paused;

    // The start in Unix milliseconds while running; the elapsed milliseconds while paused.
    private long _timer;

    public long ElapsedMillis
    {
        get => _paused ? _timer : TimeUtils.CurrentUnixTime - _timer;
        set => _timer = _paused ? value : TimeUtils.CurrentUnixTime - value;
    }

    public float ElapsedSeconds
    {
        get => ElapsedMillis / 1000f;
        set => ElapsedMillis = ToMillis(value);
    }

    public long TargetMillis => _targetTime;

    public float TargetSeconds => _targetTime / 1000f;

    public long MillisLeft => _targetTime - ElapsedMillis;

    public float SecondsLeft => MillisLeft / 1000f;

    /// <summary>Seconds to the target, at least 0.</summary>
    public float Remaining => Math.Max(0, TargetSeconds - ElapsedSeconds);

    /// <summary>The elapsed share of the target; it goes on past 1.</summary>
    public float Progress => _targetTime <= 0 ? 1 : Math.Max(0, (float)ElapsedMillis / _targetTime);

    public void SetTarget(float seconds) => SetTarget(ToMillis(seconds));

    public void SetTarget(long milliseconds)
    {
        _targetTime = milliseconds;
        Reset();
    }

    public void Reset()
    {
        _paused = false;
        ElapsedMillis = 0;
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    public bool IsDone() => IsDone(_targetTime);

    public bool IsDone(long milliseconds) => ElapsedMillis >= milliseconds;

    public bool IsDone(float seconds) => IsDone(ToMillis(seconds));

    /// <summary>Adds to the elapsed time and returns the new value.</summary>
    public long Delta(long milliseconds) => ElapsedMillis += milliseconds;

    /// <summary>Takes the whole cooldowns that have passed, at most <paramref name="maxCount"/>, off the elapsed time.</summary>
    public int Iterate(long cooldown, int maxCount = int.MaxValue)
    {
        var count = cooldown == 0 ? 0 : (int)Math.Min(ElapsedMillis / cooldown, maxCount);
        Delta(-count * cooldown);
        return count;
    }

    public void TrimElapsedTime() => ElapsedMillis = Math.Max(0, Math.Min(ElapsedMillis, _targetTime));

    public void ForceComplete() => _targetTime = -1;

    private static long ToMillis(float seconds) => (long)(seconds * 1000);

    private void SetPaused(bool paused)
    {
        var elapsed = ElapsedMillis;
        _paused = paused;
        ElapsedMillis = elapsed;
    }
}
