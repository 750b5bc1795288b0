using System.Globalization;

namespace Amberlane.Bench;

/// <summary>Where a later start's time went, by the lines that the program writes to its log as it reaches a step.</summary>
internal sealed class StartUpSteps
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    // Each span ends at the first such line after the launch, and begins where the one before it ended.
    private static readonly (string Span, string Ends)[] Spans =
    [
        ("to the main scene (preloader fade included)", "OnApplicationStart"),
        ("opening animation", "LoaderAnimation: completed"),
        ("consent and services, to the notice", "PluginsManager Started"),
        ("notice's button to the server's start chain", "NetworkManager Started"),
        ("the later steps, to the menu's resources", "MainResources loading complete"),
    ];

    private readonly Samples[] _seconds = [.. Spans.Select(_ => new Samples())];
    private readonly Samples _menuComingIn = new();

    /// <summary>
    /// Reads the log of the start launched at <paramref name="launched"/>. The span after the notice begins when its
    /// button was pressed, as the time that the notice is up does not count. Times are of this machine's clock.
    /// </summary>
    public void Add(string dataFolder, DateTime launched, DateTime noticeClosed, DateTime menuSeen)
    {
        var reached = new DateTime?[Spans.Length];
        foreach (var line in Lines(dataFolder))
        {
            var step = Array.FindIndex(Spans, span => line.EndsWith(": " + span.Ends, StringComparison.Ordinal));
            if (step >= 0 && reached[step] == null && line.Length > TimeFormat.Length
                && DateTime.TryParseExact(line[..TimeFormat.Length], TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
                && time >= launched)
            {
                reached[step] = time;
            }
        }

        if (reached.Any(time => time == null))
        {
            return;
        }

        var from = launched;
        for (var step = 0; step < Spans.Length; step++)
        {
            var to = reached[step]!.Value;
            _seconds[step].Add((to - (Spans[step].Ends == "NetworkManager Started" ? noticeClosed : from)).TotalSeconds);
            from = to;
        }

        _menuComingIn.Add((menuSeen - from).TotalSeconds);
    }

    public void Report()
    {
        for (var step = 0; step < Spans.Length && _seconds[step].Count > 0; step++)
        {
            Amberlane.Bench.Report.Figure($"  {Spans[step].Span}", _seconds[step].Median, "s");
        }

        if (_menuComingIn.Count > 0)
        {
            Amberlane.Bench.Report.Figure("  the menu coming in, until the bench sees it", _menuComingIn.Median, "s");
        }
    }

    private static IEnumerable<string> Lines(string dataFolder) =>
        ((string[])["log.previous.txt", "log.txt"])
            .Select(name => Path.Combine(dataFolder, name))
            .Where(File.Exists)
            .SelectMany(File.ReadLines);
}
