/*
 * Drives the program from outside, by looking at its pixels and pressing points in its window. Run
 * notes the account after a first start; each round then starts the program, gets past a notice or
 * the menu into the book, reads on until a random moment, kills it and reads the account again. A
 * step that times out or fails counts as a fault, and the rounds go on.
 */
using System.Diagnostics;
using Amberlane.Server;

namespace Amberlane.Bench;

/// <summary>
/// Kills of the published program itself, in its window: it reads on, meeting what a chapter brings (names, looks,
/// answers, paid ones among them, and reward notices), and is killed at a random moment. After each kill the account
/// on the folder is read with the server's own code, and the next start must come up on it.
/// </summary>
internal sealed class WindowKillPlay : IMeasurement
{
    private const int UsualLength = 20;

    public string Name => "window-kills";

    public string Summary => $"{Lengths.LengthOr(UsualLength)} kills of the published program while it reads, seed {Lengths.Seed}";

    public void Run()
    {
        var watch = Stopwatch.StartNew();
        var random = new Random(Lengths.Seed);
        using var program = new PublishedProgram();
        program.FirstStart();
        var (account, crystals, keys) = Account(program);
        Console.WriteLine($"  after the first start: {crystals} crystals, {keys} keys");

        var (kills, cameUp, inBook, faults, moved) = (0, 0, 0, 0, 0);
        var upSeconds = new Samples();
        for (var round = 0; round < Lengths.LengthOr(UsualLength); round++)
        {
            var started = program.Start();
            try
            {
                // Any of the three screens counts as up, since a start may show a notice first or
                // go straight back into the book.
                var seen = program.WaitFor("the notice, the menu or a line", pixels =>
                    pixels.IsAmber(Player.NoticeOk.X, Player.NoticeOk.Y) || Player.IsMenu(pixels) || Player.IsReading(pixels));
                upSeconds.Add(PublishedProgram.Seconds(started, seen));
                cameUp++;
                if (program.Look() is { } notice && notice.IsAmber(Player.NoticeOk.X, Player.NoticeOk.Y))
                {
                    program.Press(Player.NoticeOk, "the start-up notice");
                }

                // A notice that was just pressed away may leave neither screen visible yet, so the
                // choice between menu and book waits for one of them.
                program.WaitFor("the menu or a line", pixels => Player.IsMenu(pixels) || Player.IsReading(pixels));
                if (program.Look() is { } now && Player.IsMenu(now))
                {
                    program.OpenBook();
                }
                else
                {
                    inBook++;
                }

                // The time to the kill, 0.5 to 8.5 seconds, runs from here and not from the start,
                // so a slow start takes nothing from the reading.
                var deadline = Stopwatch.StartNew();
                var killAt = TimeSpan.FromSeconds(0.5 + (random.NextDouble() * 8));
                while (deadline.Elapsed < killAt)
                {
                    // Reads in slices of at most 0.4 seconds, the last cut to what is left: with
                    // the kill due at 1.0 and 0.8 gone, it gets 0.2.
                    moved += program.ReadOn(TimeSpan.FromSeconds(Math.Min(0.4, (killAt - deadline.Elapsed).TotalSeconds)));
                }
            }
            catch (Exception error) when (error is TimeoutException or InvalidOperationException)
            {
                faults++;
                Console.WriteLine($"  FAULT round {round}: {error.Message}");
            }

            // Reached after a fault as well, so the program is down before its folder is opened
            // below.
            program.Kill();
            kills++;

            var (after, nowCrystals, nowKeys) = Account(program);
            // Reading may spend and earn, so the amounts are free to change; only a different set
            // of accounts or a negative amount is a fault.
            if (after != account || nowCrystals < 0 || nowKeys < 0)
            {
                faults++;
                Console.WriteLine($"  FAULT round {round}: the account is {after} with {nowCrystals} crystals and {nowKeys} keys");
            }

            (crystals, keys) = (nowCrystals, nowKeys);
        }

        // A normal start after the last kill, and a normal quit.
        program.Start();
        try
        {
            program.WaitFor("the notice, the menu or a line", pixels =>
                pixels.IsAmber(Player.NoticeOk.X, Player.NoticeOk.Y) || Player.IsMenu(pixels) || Player.IsReading(pixels));
            program.Look()?.Save("Bench_window_kills_last_start");
            program.Stop();
        }
        catch (Exception error) when (error is TimeoutException or InvalidOperationException)
        {
            faults++;
            Console.WriteLine($"  FAULT at the last start: {error.Message}");
        }

        // These amounts were read after the last kill, before the final start.
        Console.WriteLine($"  at the end: {crystals} crystals, {keys} keys");
        Report.Figure("kills", kills, "");
        Report.Figure("starts that came up", cameUp, "");
        Report.Figure("starts that went straight back into the book", inBook, "");
        Report.Figure("taps that moved the story on", moved, "");
        Report.Figure("from a start to its first screen: median", upSeconds.Median, "s");
        Report.Figure("from a start to its first screen: slowest", upSeconds.Percentile(100), "s");
        Report.Figure("seconds", watch.Elapsed.TotalSeconds, "s");
        Report.Figure("faults", faults, "", atMost: 0);
    }

    /// <summary>The one account on the folder and its currencies, read while the program is not running.</summary>
    private static (string Id, int Crystals, int Keys) Account(PublishedProgram program)
    {
        // Disposed on return, so this server has ended before the program starts on the same
        // folder again.
        using var server = GameServer.Start(new ServerOptions
        {
            DataFolder = Path.Combine(program.DataFolder, "server"),
            ContentFolder = PublishedProgram.ContentFolder,
            Log = _ => { },
        });
        var ids = server.Accounts.Ids;
        // All the ids are joined, so a second account changes the text and shows up in the
        // caller's comparison.
        return (string.Join(",", ids), server.Crystals, server.Keys);
    }
}
