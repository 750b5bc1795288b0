/*
 * Checks two pieces of window arithmetic without opening a window: mapping between window points
 * and canvas units, and sharing out fixed steps over real time.
 */
using SkiaSharp;

namespace Amberlane.Desktop.Tests;

public sealed class WindowTests
{
    [Fact]
    public void PointsAreMappedThroughTheLetterboxOnAHighDpiScreen()
    {
        // A window of 1000 x 512 points, two pixels to a point: the canvas takes the middle 288 x 512.
        var viewport = new Viewport(Renderer.Letterbox(2000, 1024), Density: 2);

        // The margin is (1000 - 288) / 2 = 356 points, and canvas y runs upwards. A unit is a
        // quarter of a point, so the rectangle's top at y 300 lands at 512 - 75 = 437.
        Assert.Equal(new Vector2(0, Screen.Height), viewport.ToCanvas(356, 0));
        Assert.Equal(new Vector2(Screen.Width, 0), viewport.ToCanvas(644, 512));
        Assert.Equal(new SKRectI(381, 437, 481, 462), viewport.ToWindow(new Rect(100, 200, 400, 100)));
    }

    [Fact]
    public void StepsKeepPaceWithRealTimeButDoNotRaceAfterAStall()
    {
        var time = new Ticks();
        var clock = new StepClock(time);
        var steps = 0;
        for (var i = 0; i < 1000; i++)
        {
            steps += clock.TakeDueSteps();
            time.Now += TimeSpan.FromMilliseconds(i % 2 == 0 ? 3 : 37);
        }

        // 500 pairs of 3 and 37 ms make 20 s, or 1200 steps at sixty a second; the last 37 ms are
        // not yet collected.
        Assert.InRange(steps, 1198, 1200);

        time.Now += TimeSpan.FromHours(1);
        Assert.InRange(clock.TakeDueSteps(), 1, 10);
        // The rest of the lost hour is dropped, not owed.
        Assert.Equal(0, clock.TakeDueSteps());
        Assert.InRange(clock.UntilNextStep.TotalMilliseconds, 0.0001, 16.7);
    }

    private sealed class Ticks : TimeProvider
    {
        public TimeSpan Now { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Now.Ticks;
    }
}
