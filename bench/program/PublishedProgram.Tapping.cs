using System.Diagnostics;

namespace Amberlane.Bench;

// Tapping and typing into the window, as a finger and keys would, once what is tapped stands still.
internal sealed partial class PublishedProgram
{
    private const double CanvasWidth = 1152;
    private const double CanvasHeight = 2048;

    /// <summary>How many taps on a place that stands still are made before it counts as a fault that none took effect.</summary>
    private const int Taps = 3;

    // A little longer than a control waits before it takes a press, as the program may be a frame or two behind.
    private static readonly double StillSeconds = Pressable.SettleSeconds + 0.1;

    /// <summary>
    /// Taps a place once it has stood still, and looks until the tap has taken effect: until <paramref name="taken"/>
    /// holds or, without it, until the window around the place has changed. A tap that takes no effect is told and made
    /// again, and the last of <see cref="Taps"/> is a fault. Gives back when the tap that took effect was made.
    /// </summary>
    /// <param name="reach">How far around the place the window is watched, in canvas units each way: less where something
    /// beside the control moves of itself.</param>
    public long Press((double X, double Y) at, string what, Func<Pixels, bool>? taken = null, double seconds = 10, double reach = 80)
    {
        for (var tap = 1; ; tap++)
        {
            if (TryPress(at, what, taken, seconds, reach) is { } tapped)
            {
                return tapped;
            }

            if (tap == Taps)
            {
                Look()?.Save("Bench_missed");
                throw new TimeoutException($"{Taps} taps on {what} took no effect, each made once it had stood still for {StillSeconds:0.##} s.");
            }

            Console.WriteLine($"  a tap on {what} took no effect within {seconds} s, and is made again");
        }
    }

    /// <summary><see cref="Press"/> with one tap: when it was made, or null when it took no effect.</summary>
    public long? TryPress((double X, double Y) at, string what, Func<Pixels, bool>? taken = null, double seconds = 10, double reach = 80)
    {
        var (before, tapped) = TapWhenStill(at, what, reach);
        taken ??= now => now.ChangedNear(before, at, reach);
        return LookUntil($"the tap on {what} to take effect", taken, seconds, out _) != null ? tapped : null;
    }

    /// <summary>
    /// Looks until the window around a place has stood unchanged for longer than a control takes to settle, and taps
    /// there: a control that has just come or moved there takes no press, as the tap could be meant for what stood there
    /// before. Only looks from this call on count, so what the bench did just before has had its effect. Gives back the
    /// last look before the tap, and when the tap was made.
    /// </summary>
    /// <param name="alsoStill">Other places that must stand still as well, as what moves there may make the game ignore the tap.</param>
    public (Pixels Before, long Tapped) TapWhenStill((double X, double Y) at, string what, double reach = 80, (double X, double Y)[]? alsoStill = null)
    {
        var (still, since, places) = ((Pixels?)null, 0L, alsoStill?.Append(at).ToArray() ?? [at]);
        var seen = LookUntil($"{what} to stand still", (now, began) =>
        {
            // The place stood so from the end of the look that it is compared with to the start of this one, at least.
            if (still != null && !places.Any(place => now.MovedNear(still, place, reach)))
            {
                return Seconds(since, began) > StillSeconds;
            }

            (still, since) = (now, Stopwatch.GetTimestamp());
            return false;
        }, 60, out var last);
        if (seen == null)
        {
            last?.Save("Bench_missed");
            throw new TimeoutException($"The window did not hold {what} still for {StillSeconds:0.##} s within 60 seconds.");
        }

        var tapped = Stopwatch.GetTimestamp();
        Tap(at.X, at.Y);
        return (seen, tapped);
    }

    public void Tap(double x, double y)
    {
        var (px, py) = ((int)(x * SoftwareWindow.Width / CanvasWidth), (int)(y * SoftwareWindow.Height / CanvasHeight));
        Run(_displayName, "xdotool", "mousemove", "--window", _window!, $"{px}", $"{py}", "click", "1");
    }

    public void Type(string text) => Run(_displayName, "xdotool", "type", "--window", _window!, "--delay", "50", text);
}
