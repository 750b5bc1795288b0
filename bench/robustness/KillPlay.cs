/*
 * Runs parent and child from the same assembly, with the child's standard output as the channel
 * between them, one line a message. Run starts a child for each round, waits for CHECKED, lets it
 * play for a random while and kills it. The parent stores each SNAPSHOT line in the shared folder,
 * and the next Child reads that file at its start. Check compares the game with it, and Take and
 * Reading then build new snapshots. ReadLines and _readChapter live in the child process, so their
 * content reaches the next child only through the snapshot.
 */
using System.Diagnostics;
using System.Text.Json;
using Amberlane.Game;

namespace Amberlane.Bench;

/// <summary>
/// Kills of a real process: a child of the bench plays the game with its server inside, on a folder that outlives it,
/// and is killed at a random moment. The next child starts on the same folder and checks what the last one left.
/// </summary>
internal sealed class KillPlay : IMeasurement
{
    public const string ChildCommand = "kill-child";

    private const int UsualLength = 100;

    // The lines read in this chapter, the latest last, as many as a kill may lose.
    private static readonly List<string> ReadLines = [];
    /// <summary>
    /// Book and chapter, joined by a slash, to which ReadLines belongs; null until a line is read
    /// or a snapshot is carried over.
    /// </summary>
    private static string? _readChapter;

    public string Name => "kills";

    public string Summary => $"{Lengths.LengthOr(UsualLength)} kills of a playing process, seed {Lengths.Seed}";

    public void Run()
    {
        var watch = Stopwatch.StartNew();
        var random = new Random(Lengths.Seed);
        using var folder = new TempFolder();
        var snapshot = folder["snapshot.json"];
        var (kills, checks, faults) = (0, 0, 0);
        // The bound is inclusive: with a length of 100, rounds 0 to 99 play and round 100 only
        // checks what the last kill left.
        for (var round = 0; round <= Lengths.LengthOr(UsualLength); round++)
        {
            var last = round == Lengths.LengthOr(UsualLength);
            using var child = Process.Start(new ProcessStartInfo("dotnet")
            {
                ArgumentList = { typeof(KillPlay).Assembly.Location, ChildCommand, folder.Path, $"{Lengths.Seed + round}", last ? "check" : "play" },
                RedirectStandardOutput = true,
            })!;
            var ready = new TaskCompletionSource();
            child.OutputDataReceived += (_, line) =>
            {
                switch (line.Data)
                {
                    // Null marks the end of the output, so a child that dies before its check does
                    // not hold the parent for the whole three minutes.
                    case null:
                        ready.TrySetResult();
                        break;
                    case var text when text.StartsWith("SNAPSHOT ", StringComparison.Ordinal):
                        // The parent writes the file, because a kill could cut it short if the
                        // child did.
                        File.WriteAllText(snapshot, text["SNAPSHOT ".Length..]);
                        break;
                    case var text when text.StartsWith("CHECKED", StringComparison.Ordinal):
                        checks++;
                        ready.TrySetResult();
                        break;
                    case var text when text.StartsWith("FAULT", StringComparison.Ordinal):
                        faults++;
                        Console.WriteLine($"  {text}");
                        break;
                }
            };
            child.BeginOutputReadLine();
            ready.Task.Wait(TimeSpan.FromMinutes(3));
            if (last)
            {
                // The last child ends by itself, and a fault from its quit is still counted, as
                // this also waits for the rest of its output.
                child.WaitForExit();
                break;
            }

            // Somewhere in its reading, paying and collecting.
            Thread.Sleep(TimeSpan.FromSeconds(0.5 + (random.NextDouble() * 8)));
            if (!child.HasExited)
            {
                child.Kill(entireProcessTree: true);
                kills++;
            }

            // Without a timeout this waits until the redirected output has been handled too, so
            // the snapshot file is settled before the next child reads it.
            child.WaitForExit();
        }

        Report.Figure("kills", kills, "");
        Report.Figure("starts checked", checks, "");
        Report.Figure("seconds", watch.Elapsed.TotalSeconds, "s");
        Report.Figure("faults", faults, "", atMost: 0);
    }

    /// <summary>
    /// The child: starts on the folder, checks it against the last snapshot, then plays and writes a snapshot after
    /// every action until it is killed; with "check", it quits properly after the check instead.
    /// </summary>
    public static int Child(string folder, int seed, bool onlyCheck)
    {
        var path = Path.Combine(folder, "snapshot.json");
        var before = File.Exists(path) ? JsonSerializer.Deserialize<Snapshot>(File.ReadAllText(path)) : null;
        var clock = new SteppedClock();
        if (before != null)
        {
            // Moves the clock to the snapshot's time and 0 to 89 minutes beyond it; seed 95, for
            // example, adds 5 minutes.
            clock.Advance(TimeSpan.FromTicks(before.Ticks - clock.GetUtcNow().UtcTicks) + TimeSpan.FromMinutes(seed % 90));
        }

        TestGame? game = null;
        try
        {
            game = TestGame.Start(crystals: 40, keys: 6, folder: folder, clock: clock);
            var player = new RandomPlayer(game, seed) { MayRestart = false };
            game.Seconds(3);
            try
            {
                if (before != null)
                {
                    Check(game, player, before);
                }
            }
            catch (PlayFault fault)
            {
                // Told once; the play goes on, so that the next start is checked against this one.
                Console.WriteLine($"FAULT seed {seed}: {string.Join(" | ", fault.Message.Split('\n').Take(8))}");
            }

            // Printed after a fault too, since this line lets the parent go on to its random delay
            // and the kill.
            Console.WriteLine("CHECKED");
            if (before is { Book: { } book, Chapter: { } chapter })
            {
                // A kill may take the reader back into what the last child read.
                _readChapter = $"{book}/{chapter}";
                ReadLines.AddRange(before.Read);
            }

            if (onlyCheck)
            {
                game.Dispose();
                return 0;
            }

            // The serializer's default form has no line breaks, so each snapshot stays one line,
            // as the parent's handler expects.
            player.Play(int.MaxValue, () => Console.WriteLine($"SNAPSHOT {JsonSerializer.Serialize(Take(game))}"));
        }
        catch (Exception error)
        {
            Console.WriteLine($"FAULT seed {seed}: {string.Join(" | ", error.Message.Split('\n').Take(8))}");
            Console.WriteLine("CHECKED");
        }

        return 1;
    }

    private static void Check(TestGame game, RandomPlayer player, Snapshot before)
    {
        player.CheckBalance();
        var now = Take(game);
        // The values are compared bit by bit, and each bit set before must still be set. From 6 to
        // 4 one is lost, since 4 & 6 is 4; from 4 to 6 none is. A key that is gone counts as 0.
        var lost = before.Paid.Where(choice => (now.Paid.GetValueOrDefault(choice.Key) & choice.Value) != choice.Value).ToList();
        if (lost.Count > 0)
        {
            throw player.Fault($"paid choices lost: {string.Join(", ", lost.Select(choice => choice.Key))}");
        }

        // Judged only within the same chapter and with more than a batch of lines known, since a
        // shorter list does not show how far back an unlisted line lies.
        if (before.Book != null && before.Read.Count > 0 && game.Books.GetBookProgress(before.Book) is { } progress
            && progress.CurrentChapter == before.Chapter && !before.Read.Contains(progress.CurrentVertex ?? "")
            && before.Read.Count > Crashes.Batch)
        {
            throw player.Fault($"the book {before.Book} is at {progress.CurrentVertex}, more than a batch behind {before.Read[^1]}");
        }
    }

    private static Snapshot Take(TestGame game)
    {
        var paid = GameManager.GameState.InventoryManagerState.PurchasedOptions
            .SelectMany(book => book.Value.Select(option => (Key: $"{book.Key}/{option.Key}", option.Value)))
            .ToDictionary(choice => choice.Key, choice => choice.Value);
        // Away from a live line the snapshot names no book, and the next child then skips its
        // check of the place.
        var reading = game.Vertex != null && game.Player.IsLive;
        return new Snapshot(
            game.Clock.GetUtcNow().UtcTicks,
            paid,
            reading ? game.Books.CurBookId : null,
            reading ? game.Books.CurChapterId : null,
            reading ? Reading(game) : []);
    }

    private static List<string> Reading(TestGame game)
    {
        var chapter = $"{game.Books.CurBookId}/{game.Books.CurChapterId}";
        if (chapter != _readChapter)
        {
            _readChapter = chapter;
            ReadLines.Clear();
        }

        if (ReadLines.Count == 0 || ReadLines[^1] != game.Vertex)
        {
            ReadLines.Add(game.Vertex!);
        }

        if (ReadLines.Count > Crashes.Batch + 1)
        {
            ReadLines.RemoveAt(0);
        }

        // A copy, since ReadLines goes on changing after the snapshot is made.
        return [.. ReadLines];
    }

    private sealed record Snapshot(long Ticks, Dictionary<string, int> Paid, string? Book, string? Chapter, List<string> Read);
}
