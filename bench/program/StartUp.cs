/*
 * Launches the published program again and again on one virtual display and one data folder, and
 * times what its window shows. The first launch meets an empty data folder and gives only a
 * first-picture sample; FirstStart then plays through the consent and the day's gift, so that the
 * later launches go from the notice to the menu. Stopwatch timestamps give the figures, while
 * clock times go to StartUpSteps, which compares them with the times in the program's log.
 */
namespace Amberlane.Bench;

/// <summary>How soon the published program shows its first picture, and, on a later start, its menu.</summary>
internal sealed class StartUp : IMeasurement
{
    private static int LaterStarts => Lengths.Usual(5, 1);

    private static int Looks => Lengths.Usual(20, 3);

    public string Name => "startup";

    public string Summary => "the first picture and the menu of the published program, in software at 540 x 960";

    public void Run()
    {
        using var program = new PublishedProgram();
        var (firstPicture, menu, toNotice, fromNotice) = (new Samples(), new Samples(), new Samples(), new Samples());

        var started = program.Start();
        firstPicture.Add(PublishedProgram.Seconds(started, program.WaitFor("a first picture", pixels => pixels.ShowsAPicture())));
        // FirstStart launches the program itself, and Start would replace a running process
        // without ending it.
        program.Stop();
        program.FirstStart();

        var steps = new StartUpSteps();
        for (var i = 0; i < LaterStarts; i++)
        {
            // Clock time, taken before the launch, as the steps count only log lines stamped at or
            // after it.
            var launched = DateTime.Now;
            started = program.Start();
            firstPicture.Add(PublishedProgram.Seconds(started, program.WaitFor("a first picture", pixels => pixels.ShowsAPicture())));

            // The notice waits for the player; the time that it is up does not count.
            var noticeUp = program.WaitFor("the start-up notice", pixels => pixels.IsAmber(Player.NoticeOk.X, Player.NoticeOk.Y));
            var closed = program.Press(Player.NoticeOk, "the start-up notice");
            // The tap's timestamp turned into clock time: a tap made 0.3 s ago gives now less 0.3
            // s.
            var noticeClosed = DateTime.Now - TimeSpan.FromSeconds(PublishedProgram.Seconds(closed, System.Diagnostics.Stopwatch.GetTimestamp()));
            var menuUp = program.WaitFor("the menu", Player.IsMenu);
            var menuSeen = DateTime.Now;
            toNotice.Add(PublishedProgram.Seconds(started, noticeUp));
            fromNotice.Add(PublishedProgram.Seconds(closed, menuUp));
            // With 2.0 s to the notice and 1.5 s from its button, the menu took 3.5 s, however
            // long the notice stood.
            menu.Add(toNotice.Last + fromNotice.Last);
            if (i == 0)
            {
                program.Look()?.Save("Bench_startup_menu");
            }

            program.Stop();
            steps.Add(program.DataFolder, launched, noticeClosed, menuSeen);
        }

        Report.Figure("a window's look, which bounds the figures' precision", LookSeconds(program), "s");
        Report.Figure($"first picture after launch: median of {firstPicture.Count}", firstPicture.Median, "s");
        Report.Figure("first picture after launch: slowest", firstPicture.Percentile(100), "s", atMost: 1);
        Report.Figure($"later start, menu without the notice: median of {LaterStarts}", menu.Median, "s", atMost: 4.8);
        Report.Figure("later start, menu without the notice: slowest", menu.Percentile(100), "s");
        Report.Figure("later start, from the launch to the notice: median", toNotice.Median, "s");
        Report.Figure("later start, from the notice's button to the menu: median", fromNotice.Median, "s");
        Console.WriteLine("  where a later start's time goes, by the program's log (medians):");
        steps.Report();
    }

    private static double LookSeconds(PublishedProgram program)
    {
        program.Start();
        // Look keeps the window's id once it is found, so waiting here leaves the window search
        // out of the timed looks.
        program.WaitFor("a first picture", pixels => pixels.ShowsAPicture());
        var looks = new Samples();
        for (var i = 0; i < Looks; i++)
        {
            var before = System.Diagnostics.Stopwatch.GetTimestamp();
            program.Look();
            looks.Add(PublishedProgram.Seconds(before, System.Diagnostics.Stopwatch.GetTimestamp()));
        }

        program.Stop();
        return looks.Median;
    }
}
