using System.Diagnostics;

namespace Amberlane.Bench;

// Looking at the window: its pixels, and waiting until they show something.
internal sealed partial class PublishedProgram
{
    /// <summary>The window's pixels now, or null while there is no window to see.</summary>
    public Pixels? Look()
    {
        _window ??= Run(_displayName, "xdotool", "search", "--onlyvisible", "--name", "^Amberlane$").Split('\n')[0] is { Length: > 0 } id
            ? id
            : null;
        if (_window == null)
        {
            return null;
        }

        using var capture = Begin(_displayName, "import", "-silent", "-window", _window, "-depth", "8", "ppm:-");
        using var bytes = new MemoryStream();
        capture.StandardOutput.BaseStream.CopyTo(bytes);
        capture.WaitForExit();
        return capture.ExitCode == 0 ? Pixels.FromPpm(bytes.ToArray()) : null;
    }

    /// <summary>Looks until the window shows what is asked for, and gives back when it was seen.</summary>
    public long WaitFor(string what, Func<Pixels, bool> shows, double seconds = 60)
    {
        if (LookUntil(what, shows, seconds, out var last) != null)
        {
            return Stopwatch.GetTimestamp();
        }

        last?.Save("Bench_missed");
        throw new TimeoutException($"The window did not show {what} within {seconds} seconds.");
    }

    /// <summary>
    /// Looks until <paramref name="shows"/> holds for a look and when it began, and gives back that look; null when the
    /// time runs out, with the last look in <paramref name="last"/>.
    /// </summary>
    private Pixels? LookUntil(string what, Func<Pixels, long, bool> shows, double seconds, out Pixels? last)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        last = null;
        while (Stopwatch.GetTimestamp() < deadline)
        {
            if (_game is { HasExited: true })
            {
                throw new InvalidOperationException($"The program ended while the bench waited for {what}.");
            }

            var began = Stopwatch.GetTimestamp();
            if (Look() is { } pixels && shows(last = pixels, began))
            {
                return pixels;
            }
        }

        return null;
    }

    private Pixels? LookUntil(string what, Func<Pixels, bool> shows, double seconds, out Pixels? last) =>
        LookUntil(what, (pixels, _) => shows(pixels), seconds, out last);

    /// <summary>Waits until two looks half a second apart are alike.</summary>
    public Pixels WaitForRest()
    {
        Pixels? last = null;
        WaitFor("a picture at rest", now =>
        {
            var alike = last != null && !now.Differs(last);
            last = now;
            if (!alike)
            {
                Thread.Sleep(500);
            }

            return alike;
        });
        return last!;
    }
}
