namespace Amberlane.Game;

/// <summary>A countdown against the device's clock, so that it goes on while the game does not run.</summary>
public sealed class OfflineTimer
{
    // Universal time, or a change to or from summer time would move the end by an hour.
    private DateTime _endTime = DateTime.MinValue;
    private bool _active;

    public event Action<bool>? OnActiveChange;

    /// <summary>Whole seconds to the end, never below 0.</summary>
    public float TimeRemains
    {
        get => Math.Max(0, (long)GetRemainsSpan().TotalSeconds);
        set => _endTime = Time.UtcNow.AddSeconds(value);
    }

    public bool IsActive => Time.UtcNow < _endTime;

    public int HoursRemains => (int)(TimeRemains / 3600);

    /// <summary>Negative once the time is over.</summary>
    public TimeSpan GetRemainsSpan() => _endTime - Time.UtcNow;

    /// <summary>Raises <see cref="OnActiveChange"/> if the state is not the one last reported.</summary>
    public void CheckEvent()
    {
        if (IsActive != _active)
        {
            _active = !_active;
            OnActiveChange?.Invoke(_active);
        }
    }
}
