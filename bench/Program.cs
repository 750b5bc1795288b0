/*
 * Runs the chosen measurements one after another and turns the outcome into an exit code: 0 when
 * each ran to its end, 1 when any threw, 2 when the arguments were refused. A missed target
 * changes only the printed figures, not the code.
 */
using Amberlane.Bench;

// Comes before the option parsing, which would refuse the child's positional arguments.
if (args is [KillPlay.ChildCommand, var folder, var seed, var mode])
{
    return KillPlay.Child(folder, int.Parse(seed, System.Globalization.CultureInfo.InvariantCulture), mode == "check");
}

IMeasurement[] known =
[
    new FrameTimes(), new LibraryScroll(), new StillScene(), new ChapterSizes(), new ScreenFrames(),
    new StartUp(), new Footprint(),
    new RandomPlay(), new NetworkPlay(), new CrashPlay(), new FilePlay(), new BookPlay(), new KillPlay(), new WindowKillPlay(), new SoundLevels(),
];

var names = Lengths.Parse(args);
// Names are checked before anything runs, so a misspelt last one costs no measuring time.
var unknown = names?.Except(known.Select(measurement => measurement.Name)).FirstOrDefault();
if (names == null || unknown != null)
{
    Console.Error.WriteLine(names == null
        ? "The options are --seed N, --seeds N, --length N and --short."
        : $"There is no measurement '{unknown}'. Name any of these, or none for all:");
    Array.ForEach(known, measurement => Console.Error.WriteLine($"  {measurement.Name,-10}{measurement.Summary}"));
    return 2;
}

// Each measurement that cannot run to its end is told, and the others still run.
var failed = 0;
// The order is that of the list above, and a name given twice still runs once.
foreach (var measurement in known.Where(measurement => names.Length == 0 || names.Contains(measurement.Name)))
{
    Console.WriteLine($"{measurement.Name}: {measurement.Summary}");
    var clock = System.Diagnostics.Stopwatch.StartNew();
    try
    {
        measurement.Run();
        Console.WriteLine($"ok: the {measurement.Name} bench ran to its end, in {clock.Elapsed.TotalSeconds:0} s");
    }
    catch (Exception error)
    {
        failed++;
        Console.WriteLine($"FAILED: the {measurement.Name} bench stopped: {error.Message.Split('\n')[0]}");
        Console.Error.WriteLine(error);
    }

    Console.WriteLine();
}

return failed == 0 ? 0 : 1;
