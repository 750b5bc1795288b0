using System.Diagnostics;

namespace Amberlane.Bench;

/// <summary>Each file of the data folder spoilt in each way in turn, with a start after each.</summary>
internal sealed class FilePlay : IMeasurement
{
    public string Name => "files";

    public string Summary => $"damaged files of the data folder, {(Cases > 0 ? $"{Cases} cases" : "every file in every way")}, seed {Lengths.Seed}";

    /// <summary>How many cases are tried; zero tries every file in every way.</summary>
    private static int Cases => Lengths.Length > 0 ? Lengths.Length : Lengths.Usual(0, 3);

    public void Run()
    {
        var watch = Stopwatch.StartNew();
        var (cases, faults) = (0, 0);
        var game = Played();
        var damaged = new DamagedFiles(game, Lengths.Seed);
        var files = damaged.Files();
        var outcomes = new List<string>();
        for (var index = 0; index < files.Count * 3 && (Cases == 0 || cases < Cases); index++)
        {
            cases++;
            try
            {
                damaged.Try(files[index / 3], (Damage)(index % 3));
            }
            catch (PlayFault fault)
            {
                faults++;
                Console.WriteLine($"  FAULT: {fault.Message.Split('\n')[0]}");
                outcomes.AddRange(damaged.Outcomes);
                Dispose(game);
                game = Played();
                damaged = new DamagedFiles(game, Lengths.Seed + cases);

                // A new game names its key differently; the rest of the folder is the same.
                files = [.. damaged.Files().Take(files.Count)];
            }
        }

        outcomes.AddRange(damaged.Outcomes);
        Dispose(game);
        foreach (var outcome in outcomes.Where(outcome => !outcome.EndsWith(": started", StringComparison.Ordinal)))
        {
            Console.WriteLine($"  {outcome}");
        }

        Report.Figure("files", files.Count, "");
        Report.Figure("cases", cases, "");
        Report.Figure("seconds", watch.Elapsed.TotalSeconds, "s");
        Report.Figure("faults", faults, "", atMost: 0);
    }

    /// <summary>A game with a book begun, so that its data folder holds what a player's would.</summary>
    private static TestGame Played()
    {
        var game = TestGame.Start(crystals: 40, keys: 6);
        game.OpenBook();
        game.ReadUntilChoice();
        return game;
    }

    private static void Dispose(TestGame game)
    {
        try
        {
            game.Dispose();
        }
        catch (InvalidOperationException error)
        {
            Console.WriteLine($"  FAULT at the end: {error.Message.Split('\n')[1]}");
        }
    }
}
