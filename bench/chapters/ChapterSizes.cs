using System.Diagnostics;
using Amberlane.Game;

namespace Amberlane.Bench;

/// <summary>How the cost of a chapter grows with its size, up to the largest that the format allows.</summary>
internal sealed class ChapterSizes : IMeasurement
{
    private const int BranchEvery = 10;
    private const int Repeats = 200;
    private const int Plays = 5;
    private const double MaxGrowth = 10;

    private static readonly int[] Sizes = [500, 1000, 2000, 4000];

    public string Name => "chapters";

    public string Summary => $"chapters of {Sizes[0]} to {Sizes[^1]} vertices, one in {BranchEvery} a branch";

    public void Run()
    {
        using (new TestScene())
        {
            Measure("reading the file", text => Median(Repeats, () => Time(() => ChapterFile.Read(text))));
            Measure("building the graphs", text =>
            {
                var chapter = ChapterFile.Read(text);
                var end = chapter.Commands().Last(vertex => vertex.Edges is []);
                return Median(Repeats, () => Time(() => new ChapterMetric(chapter, end)));
            });
        }

        Measure("playing through", text => Median(Plays, () => Play(text)));
    }

    private static void Measure(string what, Func<string, double> time)
    {
        // Once for nothing, or the smallest chapter would pay for compiling the code.
        time(Generate(Sizes[0]));
        var times = Array.ConvertAll(Sizes, size => time(Generate(size)));
        foreach (var (size, taken) in Sizes.Zip(times))
        {
            Report.Figure($"{what}: {size} vertices", taken, "ms");
        }

        Report.Figure($"{what}: the largest against the smallest", times[^1] / times[0], "times", MaxGrowth);
    }

    private static double Median(int count, Func<double> take)
    {
        var samples = new Samples();
        for (var i = 0; i < count; i++)
        {
            samples.Add(take());
        }

        return samples.Median;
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
        game.OpenBook();
        game.Until(() => books.CurVertex == books.EndVertex);
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Each branch has a long option and a short one. The commands have no views, whose animations would cost the same
    /// at any size and hide the part that might not.
    /// </summary>
    private static string Generate(int size) => string.Concat(Enumerable.Range(1, size).Select(number => number switch
    {
        _ when number == size => $"{NameOf(number)}\nCMD_DoNothing\n",
        _ when number % BranchEvery == BranchEvery / 2 =>
            $"{NameOf(number)}-{NameOf(number + 1)}-{NameOf(number + 2)}\nCMD_RedirectVertexForItem$cloth$you_coat$You\n",
        _ => $"{NameOf(number)}-{NameOf(number + 1)}\nCMD_SetItem$cloth$you_coat$You\n",
    }));

    private static string NameOf(int number) =>
        (number <= ChapterFile.NumberOfVertices ? ChapterFile.VertexPrefixMain : ChapterFile.VertexPrefixAdditional)
        + (number % ChapterFile.NumberOfVertices);
}
