using System.Diagnostics;
using Amberlane.Game;

namespace Amberlane.Bench;

/// <summary>How the cost of a chapter grows with its size, up to the largest that the format allows.</summary>
internal sealed class ChapterSizes : IMeasurement
{
    private const int BranchEvery = 10;
    private const float ReadingSpeed = 8;
    private const double MaxGrowth = 10;

    private static readonly Commands Story = new("Say$Middle$Rain.$null$neutral", "SayMenu$Tea?$You$neutral$Yes$No$");
    private static readonly Commands Logic = new("SetItem$cloth$you_coat$You", "RedirectVertexForItem$cloth$you_coat$You");

    private static int[] Sizes => Lengths.Usual<int[]>([500, 1000, 2000, 4000], [50, 100]);

    private static int Repeats => Lengths.Usual(200, 2);

    private static int Plays => Lengths.Usual(5, 1);

    public string Name => "chapters";

    public string Summary => $"chapters of {Sizes[0]} to {Sizes[^1]} vertices, one in {BranchEvery} a branch";

    public void Run()
    {
        using (new TestScene())
        {
            Measure("reading the file", Story, Repeats, text => Time(() => ChapterFile.Read(text)));
            Measure("building the graphs", Story, Repeats, text =>
            {
                var chapter = ChapterFile.Read(text);
                var end = chapter.Commands().Last(vertex => vertex.Edges is []);
                return Time(() => new ChapterMetric(chapter, end));
            });
        }

        Measure("playing through", Story, 1, Play);

        // Animations cost the same at any size, and could hide a part of the player that does not.
        Measure("playing without views", Logic, Plays, Play);
    }

    private static void Measure(string what, Commands commands, int rounds, Func<string, double> time)
    {
        var chapters = Array.ConvertAll(Sizes, size => (Size: size, Text: Generate(size, commands), Times: new Samples()));

        // Once for nothing, or the smallest chapter would pay for compiling the code.
        time(chapters[0].Text);

        // The sizes take turns, so that a busy spell of the machine slows them all alike.
        for (var round = 0; round < rounds; round++)
        {
            Array.ForEach(chapters, chapter => chapter.Times.Add(time(chapter.Text)));
        }

        Array.ForEach(chapters, chapter => Report.Figure($"{what}: {chapter.Size} vertices", chapter.Times.Median, "ms"));
        Report.Figure($"{what}: largest to smallest", chapters[^1].Times.Median / chapters[0].Times.Median, "times", MaxGrowth);
    }

    private static double Time(Func<object> work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The milliseconds from the chapter's first command to its last, undrawn.</summary>
    private static double Play(string text)
    {
        using var game = TestGame.Start(book: new TestBook(text));
        var (books, clock) = (game.Books, new Stopwatch());
        game.Get<EventManager>().cmdExecutedTrigger += (_, _, vertex) =>
        {
            if (vertex == BookManager.StartVertexName)
            {
                clock.Start();
            }
            else if (vertex == books.EndVertex!.Name)
            {
                clock.Stop();
            }
        };

        // What the last play and the start left behind is not this chapter's to collect.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        game.OpenBook();
        Engine.Time.Scale = ReadingSpeed;
        for (var choices = 0; ; choices++)
        {
            game.ReadUntil(() => game.IsAtChoice || books.CurVertex == books.EndVertex);
            if (books.CurVertex == books.EndVertex)
            {
                return clock.Elapsed.TotalMilliseconds;
            }

            game.Choose(choices % 2 == 0 ? "Yes" : "No");
        }
    }

    /// <summary>Each branch has a long option and a short one.</summary>
    private static string Generate(int size, Commands commands) => string.Concat(Enumerable.Range(1, size).Select(at => at switch
    {
        _ when at == size => $"{NameOf(at)}\nCMD_{commands.Plain}\n",
        _ when at % BranchEvery == BranchEvery / 2 => $"{NameOf(at)}-{NameOf(at + 1)}-{NameOf(at + 2)}\nCMD_{commands.Branch}\n",
        _ => $"{NameOf(at)}-{NameOf(at + 1)}\nCMD_{commands.Plain}\n",
    }));

    private static string NameOf(int number) =>
        (number <= ChapterFile.NumberOfVertices ? ChapterFile.VertexPrefixMain : ChapterFile.VertexPrefixAdditional)
        + (number % ChapterFile.NumberOfVertices);

    private sealed record Commands(string Plain, string Branch);
}
