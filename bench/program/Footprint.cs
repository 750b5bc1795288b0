using System.Diagnostics;

namespace Amberlane.Bench;

/// <summary>The memory and the processor time of the published program, with its server inside, as a player uses it.</summary>
internal sealed class Footprint : IMeasurement
{
    private static int Openings => Lengths.Usual(50, 2);

    // The first openings fill caches that later ones reuse; growth is counted from here.
    private static int WarmOpenings => Lengths.Usual(5, 1);

    private static TimeSpan Watched => TimeSpan.FromSeconds(Lengths.Usual(10, 2));

    // For about two seconds after the menu comes in, the runtime still recompiles the code that start-up made hot, on a
    // thread of its own; that is start-up's cost, not the menu's, so the menu is watched only once it is done.
    private static TimeSpan Settling => TimeSpan.FromSeconds(Lengths.Usual(8, 1));

    public string Name => "footprint";

    public string Summary => $"memory and processor time of the published program, and {Openings} openings of a book";

    public void Run()
    {
        using var program = new PublishedProgram();
        program.FirstStart();
        program.StartToMenu();
        program.WaitForRest();
        Thread.Sleep(Settling);
        var menu = ShareOfACore(program, () => { });

        program.OpenBook();
        program.WaitForRest();
        var resting = ShareOfACore(program, () => { });
        var lines = 0;
        var reading = ShareOfACore(program, () => lines += program.ReadOn(Watched));
        var linesPerSecond = lines / Watched.TotalSeconds;
        var readingMemory = program.ResidentMegabytes();
        program.Look()?.Save("Bench_footprint_reading");

        var (afterWarming, largest) = (0.0, readingMemory);
        for (var i = 1; i <= Openings; i++)
        {
            program.GoHome();
            program.WaitFor("the menu", Player.IsMenu);
            program.OpenBook();
            largest = Math.Max(largest, program.ResidentMegabytes());
            if (i == WarmOpenings)
            {
                program.WaitForRest();
                afterWarming = program.ResidentMegabytes();
            }
        }

        program.WaitForRest();
        var afterAll = program.ResidentMegabytes();
        program.Stop();

        Report.Figure("resident while reading", readingMemory, "MB", atMost: 250);
        Report.Figure($"resident at most, over {Openings} openings and closings", largest, "MB", atMost: 250);
        Report.Figure($"resident after {WarmOpenings} openings", afterWarming, "MB");
        Report.Figure($"resident after {Openings} openings", afterAll, "MB");
        Report.Figure($"growth from opening {WarmOpenings} to opening {Openings}", afterAll - afterWarming, "MB");
        Report.Figure("resting in the menu", 100 * menu, "% core", atMost: 10);
        Report.Figure("resting on a line", 100 * resting, "% core", atMost: 10);
        Report.Figure("reading, a tap every half second", 100 * reading, "% core", atMost: 50);
        Report.Figure("taps that moved the story on, each second", linesPerSecond, "taps");
    }

    /// <summary>The program's processor time over a while, as a share of one core, while the bench does something.</summary>
    private static double ShareOfACore(PublishedProgram program, Action meanwhile)
    {
        var before = program.ProcessorTime();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Watched)
        {
            meanwhile();
            if (clock.Elapsed < Watched)
            {
                Thread.Sleep(TimeSpan.FromMilliseconds(20));
            }
        }

        return (program.ProcessorTime() - before) / clock.Elapsed;
    }
}
