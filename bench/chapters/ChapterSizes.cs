using System.Diagnostics;
using Amberlane.Game;

namespace Amberlane.Bench;

/// <summary>How the cost of a chapter grows with its size, up to the largest that the format allows.</summary>
internal sealed class ChapterSizes : IMeasurement
{
    private const int BranchEvery = 10;
    private const int Repeats = 200;
    private const int Plays = 5;
    private const float ReadingSpeed = 8;
    private const double MaxGrowth = 10;

    private static readonly int[] Sizes = [500, 1000, 2000, 4000];
    private static readonly Commands Story = new("Say$Middle$Rain.$null$neutral", "SayMenu$Tea?$You$neutral$Yes$No$");
    private static readonly Commands Logic = new("SetItem$cloth$you_coat$You", "RedirectVertexForItem$cloth$you_coat$You");

    public string Name => "chapters";

    public string Summary => $"chapters of {Sizes[0]} to {Sizes[^1]} vertices, one in {BranchEvery} a branch";

    public void Run()
    {
        using (new TestScene())
        {
            Measure("reading the file", Story, text => Median(Repeats, () => Time(() => ChapterFile.Read(text))));
            Measure("building the graphs", Story, text =>
            {
                var chapter = ChapterFile.Read(text);
                var end = chapter.Commands().Last(vertex => vertex.Edges is []);
                return Median(Repeats, () => Time(() => new ChapterMetric(chapter, end)));
            });
        }

        Measure("playing through", Story, Play);

        // Animations cost the same at any size, and could hide a part of the player that does not.
        Measure("playing without views", Logic, text => Median(Plays, () => Play(text)));
    }

    private static void Measure(string what, Commands commands, Func<string, double> time)
    {
        // Once for nothing, or the smallest chapter would pay for compiling the code.
        time(Generate(Sizes[0], commands));
        var times = Array.ConvertAll(Sizes, size => time(Generate(size, commands)));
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
