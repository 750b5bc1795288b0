/*
 * Times scenes drawn in software and sets each median against the floor, the time that one scaled
 * picture takes on the same machine. Each scene gets a stage of its own and a callback that moves
 * it, which runs before every frame. The floor, its limit and the timing loop also serve the
 * library and screen measurements, so a change to them shifts those figures too.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Amberlane.Bench;

/// <summary>What a frame costs, as a multiple of a floor so that the figures hold from one machine to the next.</summary>
internal sealed class FrameTimes : IMeasurement
{
    public const double MaxFloors = 3;

    private const double MaxSteadyBytes = 256;

    private static int WarmUpFrames => Lengths.Usual(300, 30);

    private static int MeasuredFrames => Lengths.Usual(900, 60);

    public string Name => "frames";

    public string Summary => $"the cost of a frame, in software at {SoftwareWindow.Width} x {SoftwareWindow.Height}";

    public void Run()
    {
        var floor = MeasureFloor();
        Report.Figure("floor: one scaled full-window picture", floor, "ms");
        Measure("reading", floor, Scenes.ReadingBundles, stage => Scenes.Reading(stage, panning: false));
        Measure("panning", floor, Scenes.ReadingBundles, stage => Scenes.Reading(stage, panning: true));
        Measure("list", floor, Scenes.CardBundles, Scenes.Cards);
    }

    public static double MeasureFloor()
    {
        using var stage = new Stage("harbour_cover");
        var picture = stage.Load<Sprite>("harbour")!.Picture!;
        var image = picture.At(picture.Width, picture.Height);
        var window = SKRect.Create(SoftwareWindow.Width, SoftwareWindow.Height);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        // Draws straight to the canvas, with no step of the game and no renderer, so only the
        // scaling itself is timed.
        return Time(_ => stage.Window.Canvas.DrawImage(image, window, sampling)).Milliseconds.Median;
    }

    private static void Measure(string name, double floor, string[] bundles, Func<Stage, Action<int>> open)
    {
        using var stage = new Stage(bundles);
        var move = open(stage);
        // The move is timed with the frame, so what it costs the scene counts as well.
        var (milliseconds, bytes) = Time(frame =>
        {
            move(frame);
            stage.Window.Frame();
        });
        // Saved after the timing, so that encoding the picture is in no sample.
        stage.Window.Save($"Bench_{name}");
        Report.Figure($"{name}: median", milliseconds.Median, "ms");
        Report.Figure($"{name}: 99th percentile", milliseconds.Percentile(99), "ms");
        Report.Figure($"{name}: median against the floor", milliseconds.Median / floor, "times", MaxFloors);
        Report.Figure($"{name}: allocated by the median frame", bytes.Median, "bytes", MaxSteadyBytes);
        // The mean shows what the median hides: if one frame in 30 allocates 9000 bytes and the
        // others none, the median is 0 and the mean 300.
        Report.Figure($"{name}: allocated on average, new texts included", bytes.Mean, "bytes");
    }

    /// <summary>
    /// The frame number runs on from the warm-up into the measured frames, so a moving scene does
    /// not jump between them: at the usual lengths the first one kept is number 300.
    /// </summary>
    public static (Samples Milliseconds, Samples Bytes) Time(Action<int> frame)
    {
        var (milliseconds, bytes) = (new Samples(), new Samples());
        for (var i = 0; i < WarmUpFrames + MeasuredFrames; i++)
        {
            var (start, allocatedBefore) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            frame(i);
            var elapsed = Stopwatch.GetElapsedTime(start);
            // Counts this thread only; what other threads allocate is left out. The samples are
            // stored after this reading, so their own growth is left out too.
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (i >= WarmUpFrames)
            {
                milliseconds.Add(elapsed.TotalMilliseconds);
                bytes.Add(allocated);
            }
        }

        return (milliseconds, bytes);
    }
}
