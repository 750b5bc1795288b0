using System.Diagnostics;

namespace Amberlane.Bench;

/// <summary>
/// The published program on a virtual display of its own, drawn in software at 540 x 960, and watched and played from
/// outside as a player would: through its window's pixels, the pointer, and what the system says about the process.
/// Places are in canvas units (1152 x 2048), from the upper left corner.
/// </summary>
internal sealed class PublishedProgram : IDisposable
{
    private const double CanvasWidth = 1152;
    private const double CanvasHeight = 2048;
    private const string DisplayVariable = "AMBERLANE_BENCH_DISPLAY";

    /// <summary>How many taps on a place that stands still are made before it counts as a fault that none took effect.</summary>
    private const int Taps = 3;

    // A little longer than a control waits before it takes a press, as the program may be a frame or two behind.
    private static readonly double StillSeconds = Pressable.SettleSeconds + 0.1;

    private static readonly Lazy<string> Published = new(Publish);

    private readonly Process _display;
    private readonly string _displayName;
    private Process? _game;
    private string? _window;

    /// <summary>
    /// Opens a virtual display: the one that AMBERLANE_BENCH_DISPLAY names (as ":65"), when it is set, or else the first
    /// free one.
    /// </summary>
    public PublishedProgram()
    {
        // On a shared machine the display can be given, so that the bench keeps to its own number.
        if (Environment.GetEnvironmentVariable("AMBERLANE_BENCH_DISPLAY") is { Length: > 0 } given)
        {
            _display = Begin(null, "sh", "-c", $"exec Xvfb '{given}' -screen 0 1600x1200x24 -noreset 2>/dev/null");
            _displayName = given;
            Until(() => Run(given, "xdpyinfo") is { Length: > 0 } info ? info : null, "display");
            return;
        }

        var displayFile = Path.GetTempFileName();
        var number = Environment.GetEnvironmentVariable(DisplayVariable)?.TrimStart(':') is { Length: > 0 } chosen
            ? $":{int.Parse(chosen, System.Globalization.CultureInfo.InvariantCulture)} -displayfd 3"
            : "-displayfd 3";
        _display = Begin(null, "sh", "-c", $"exec Xvfb {number} -screen 0 1600x1200x24 -noreset 3>'{displayFile}' 2>/dev/null");
        _displayName = ":" + Until(() => File.ReadAllText(displayFile).Trim() is { Length: > 0 } text ? text : null, "display");
        File.Delete(displayFile);
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("amberlane-bench-").FullName;

    public Process Game => _game ?? throw new InvalidOperationException("The program is not running.");

    /// <summary>Starts the program, and gives back when it was started.</summary>
    public long Start()
    {
        var start = new ProcessStartInfo(Published.Value)
        {
            ArgumentList = { "--data", DataFolder, "--size", $"{SoftwareWindow.Width}x{SoftwareWindow.Height}" },
            WorkingDirectory = DataFolder,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = _displayName, ["AMBERLANE_DRAWING"] = "software", ["LANG"] = "en_US.UTF-8" },
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        var started = Stopwatch.GetTimestamp();
        _game = Process.Start(start)!;
        _game.OutputDataReceived += (_, _) => { };
        _game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data != null)
            {
                Console.Error.WriteLine($"  the program says: {line.Data}");
            }
        };
        _game.BeginOutputReadLine();
        _game.BeginErrorReadLine();
        _window = null;
        return started;
    }

    /// <summary>Asks the program to end as the system does, and waits until it has.</summary>
    public void Stop()
    {
        if (_game == null)
        {
            return;
        }

        Run(null, "kill", "-TERM", $"{_game.Id}");
        if (!_game.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            _game.Kill();
            throw new TimeoutException("The program did not end within 30 seconds of being asked to.");
        }

        _game.Dispose();
        (_game, _window) = (null, null);
    }

    /// <summary>Ends the program at once, as a crash or a pulled plug would, with no chance to save.</summary>
    public void Kill()
    {
        if (_game == null)
        {
            return;
        }

        _game.Kill();
        _game.WaitForExit();
        _game.Dispose();
        (_game, _window) = (null, null);
    }

    /// <summary>The built content that the published program serves from.</summary>
    public static string ContentFolder => Path.Combine(Path.GetDirectoryName(Published.Value)!, "content");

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

    public void Tap(double x, double y)
    {
        var (px, py) = ((int)(x * SoftwareWindow.Width / CanvasWidth), (int)(y * SoftwareWindow.Height / CanvasHeight));
        Run(_displayName, "xdotool", "mousemove", "--window", _window!, $"{px}", $"{py}", "click", "1");
    }

    public void Type(string text) => Run(_displayName, "xdotool", "type", "--window", _window!, "--delay", "50", text);

    /// <summary>The process's resident memory, in megabytes.</summary>
    public double ResidentMegabytes()
    {
        var line = File.ReadLines($"/proc/{Game.Id}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;
    }

    public TimeSpan ProcessorTime()
    {
        Game.Refresh();
        return Game.TotalProcessorTime;
    }

    public void Dispose()
    {
        if (_game is { HasExited: false })
        {
            _game.Kill();
        }

        _game?.Dispose();
        _display.Kill();
        _display.Dispose();
        KeepLog();
        Directory.Delete(DataFolder, recursive: true);
    }

    public static double Seconds(long from, long to) => (double)(to - from) / Stopwatch.Frequency;

    /// <summary>Keeps the program's log beside the published program, to show where the time went.</summary>
    private void KeepLog()
    {
        foreach (var name in (string[])["log.previous.txt", "log.txt"])
        {
            var (log, kept) = (Path.Combine(DataFolder, name), Path.Combine(Repository.Root, "artifacts", "bench", name));
            if (File.Exists(log))
            {
                File.Copy(log, kept, overwrite: true);
            }
            else
            {
                File.Delete(kept);
            }
        }
    }

    /// <summary>Publishes the program, as .ci/run does, into the bench's own folder.</summary>
    private static string Publish()
    {
        var folder = Path.Combine(Repository.Root, "artifacts", "bench", "amberlane");
        Console.WriteLine("  publishing the program ...");
        var said = Run(null, "dotnet", "publish", Path.Combine(Repository.Root, "src", "desktop"), "-c", "Release", "-o", folder);
        return File.Exists(Path.Combine(folder, "amberlane")) ? Path.Combine(folder, "amberlane")
            : throw new InvalidOperationException("The program was not published:\n" + said);
    }

    private static T Until<T>(Func<T?> found, string what)
        where T : class
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (found() is { } value)
            {
                return value;
            }

            Thread.Sleep(20);
        }

        throw new TimeoutException($"There was no {what} within 30 seconds.");
    }

    private static Process Begin(string? display, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start)!;
    }

    private static string Run(string? display, params string[] command)
    {
        using var process = Begin(display, command[0], command[1..]);
        var said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return said.Trim();
    }
}
