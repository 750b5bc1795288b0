namespace Amberlane.Engine;

/// <summary>
/// What a routine can yield besides <c>null</c> (the next frame), a nested iterator and any <see cref="IWaitable"/>.
/// </summary>
public static class Wait
{
    // Sixty steps add up to a hair more or less than a second.
    private const double Tolerance = 1e-4;

    public static object EndOfFrame { get; } = new();

    /// <summary>Scaled seconds; at least one frame.</summary>
    public static IWaitable Seconds(double seconds) => Timed(static () => Time.Elapsed, seconds);

    public static IWaitable UnscaledSeconds(double seconds) => Timed(static () => Time.Unscaled, seconds);

    /// <summary>Goes on at once when the condition already holds.</summary>
    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    public static IWaitable While(Func<bool> condition) => new Condition(() => !condition());

    private static Condition Timed(Func<double> clock, double seconds)
    {
        var frame = Time.Frame;
        var end = clock() + seconds - Tolerance;
        return new Condition(() => Time.Frame > frame && clock() >= end);
    }

    private sealed class Condition(Func<bool> holds) : IWaitable
    {
        public bool IsDone => holds();
    }
}
