/*
 * Checks in two ways that a motionless scene costs next to nothing. It first steps the stage by
 * hand and counts the frames that drew anything, then runs the same stage in the program's own
 * loop and window and measures processor time. Both parts let the scene settle before they count.
 */
using System.Diagnostics;
using Amberlane.Desktop;
using SDL;

namespace Amberlane.Bench;

/// <summary>What the program costs while nothing moves, measured in its own loop and window.</summary>
internal sealed class StillScene : IMeasurement
{
    private static int SettlingFrames => Lengths.Usual(120, 10);

    private static int WatchedFrames => Lengths.Usual(600, 30);

    private static TimeSpan Settling => TimeSpan.FromSeconds(Lengths.Usual(3, 0.5));

    private static TimeSpan Watched => TimeSpan.FromSeconds(Lengths.Usual(5, 1));

    public string Name => "still";

    public string Summary => "the cost of a scene in which nothing moves";

    public void Run()
    {
        using var stage = new Stage(Scenes.CardBundles);
        // The callback that would scroll the cards is dropped, so nothing moves them.
        Scenes.Cards(stage);
        // This count is thrown away; the call only lets the first pictures be drawn before the
        // count that must be zero.
        CountPictures(stage, SettlingFrames);
        Report.Figure($"pictures drawn in {WatchedFrames} frames", CountPictures(stage, WatchedFrames), "", atMost: 0);
        Report.Figure("processor time of the whole process", 100 * ShareOfACore(stage), "% core", atMost: 3);
    }

    private static int CountPictures(Stage stage, int frames) => Enumerable.Range(0, frames).Count(_ => stage.Window.Frame());

    /// <summary>
    /// Processor time divided by elapsed time: 0.1 s used over 5 s gives 0.02, reported as 2 % of a
    /// core. It sums all threads of the process, so it can exceed 1.
    /// </summary>
    private static double ShareOfACore(Stage stage)
    {
        // A window that nobody sees, so that the bench needs no display.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_VIDEO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var display = new Display();
        using var window = GameWindow.Open(new WindowSize(SoftwareWindow.Width, SoftwareWindow.Height), Drawing.Software);
        using var loop = new GameLoop(stage.Runtime, window);
        var clock = Stopwatch.StartNew();
        loop.RunUntil(() => clock.Elapsed > Settling);

        // Read only after settling, so that opening the window is not charged to the still scene.
        var before = Environment.CpuUsage.TotalTime;
        clock.Restart();
        loop.RunUntil(() => clock.Elapsed > Watched);
        return (Environment.CpuUsage.TotalTime - before) / clock.Elapsed;
    }
}
