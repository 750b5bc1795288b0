namespace Amberlane.Desktop;

/// <summary>Says how many fixed steps real time calls for.</summary>
internal sealed class StepClock(TimeProvider clock)
{
    // After a longer stall the game goes on from where it was, rather than racing to catch up.
    private const int MaxCatchUp = 6;

    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1.0 / 60);

    private readonly long _start = clock.GetTimestamp();
    private long _taken;

    public TimeSpan UntilNextStep => (_taken * Step) - clock.GetElapsedTime(_start);

    /// <summary>The number of steps that are due, which from then on count as taken.</summary>
    public int TakeDueSteps()
    {
        var due = (clock.GetElapsedTime(_start).Ticks / Step.Ticks) + 1 - _taken;
        _taken += due;
        return (int)Math.Min(due, MaxCatchUp);
    }
}
