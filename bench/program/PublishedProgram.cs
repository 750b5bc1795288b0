using System.Diagnostics;

namespace Amberlane.Bench;

/// <summary>
/// The published program on a virtual display of its own, drawn in software at 540 x 960, and watched and played from
/// outside as a player would: through its window's pixels, the pointer, and what the system says about the process.
/// Places are in canvas units (1152 x 2048), from the upper left corner.
/// </summary>
internal sealed partial class PublishedProgram : IDisposable
{
    private const string DisplayVariable = "AMBERLANE_BENCH_DISPLAY";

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
        if (Environment.GetEnvironmentVariable(DisplayVariable) is { Length: > 0 } given)
        {
            _display = Begin(null, "sh", "-c", $"exec Xvfb '{given}' -screen 0 1600x1200x24 -noreset 2>/dev/null");
            _displayName = given;
            Until(() => Run(given, "xdpyinfo") is { Length: > 0 } info ? info : null, "display");
            return;
        }

        var displayFile = Path.GetTempFileName();
        _display = Begin(null, "sh", "-c", $"exec Xvfb -displayfd 3 -screen 0 1600x1200x24 -noreset 3>'{displayFile}' 2>/dev/null");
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
