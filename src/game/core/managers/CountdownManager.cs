namespace Amberlane.Game;

/// <summary>A manager of something that the server keeps open for a limited time.</summary>
public abstract class CountdownManager : BaseManager
{
    private DateTime _endTime;

    public bool IsTimer { get; private set; }

    /// <summary>Seconds by the device's clock; negative once the time is over.</summary>
    public double timeRemains => (_endTime - Time.UtcNow).TotalSeconds;

    public void SetTimer(long seconds) => (_endTime, IsTimer) = (Time.UtcNow.AddSeconds(seconds), true);

    public void ResetTimer() => (_endTime, IsTimer) = (Time.UtcNow, false);
}
