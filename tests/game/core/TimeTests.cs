/*
 * Checks the calls, periodic ticks and stopwatches that depend on time. Run drives the first kind:
 * it advances the scene by a frame and then calls Tick, which fires the calls that are due.
 * TimeHandler is fed its steps directly, and TimerState follows the scene's clock, which the test
 * moves by hand.
 */
namespace Amberlane.Game.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly TestScene _scene = new();
    private readonly TimeManager _time = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Calls_fire_newest_first_as_often_as_asked_and_never_after_Cancel()
    {
        var trace = "";
        var once = _time.DelayedCall(1, () => trace += "o");
        _time.RepeatCall(1, 2, () => trace += "t");
        var endless = _time.RepeatCall(1, () => trace += "e");
        _time.DelayedCall(1, () => trace += "x").Cancel();

        Run(0.9);
        Assert.Equal(("", false), (trace, once.IsCompleted));
        Run(2.2);
        endless.Cancel();
        Run(2);
        // The first second gives "eto", newest first; the second gives "et", as o is used up; the
        // third gives "e", as t has run twice.
        Assert.Equal(("etoete", true), (trace, once.IsCompleted));
    }

    [Fact]
    public void A_call_scheduled_by_a_call_waits_a_tick_and_a_stopped_clock_fires_only_those_without_delay()
    {
        var trace = "";
        Time.Scale = 0;
        _time.DelayedCall(0.01f, () => trace += "late");
        // The outer call fires in the first tick and the inner one only in the next, which is why
        // the trace is still empty after one frame.
        _time.NextFrameCall(() => _time.NextFrameCall(() => trace += "inner"));
        Run(1.0 / 60);
        Assert.Equal("", trace);
        Run(1);
        Assert.Equal("inner", trace);
    }

    [Fact]
    public void A_failing_call_is_logged_once_and_starves_nobody()
    {
        var fired = 0;
        _scene.ExpectError("broken");
        _time.NextFrameCall(() => fired++);
        // Added last and so run first: the counting call must fire in spite of the failure before
        // it.
        _time.NextFrameCall(() => throw new InvalidOperationException("broken"));
        Run(1);
        Assert.Equal((1, 1), (fired, _scene.Logged("broken")));
    }

    [Fact]
    public void A_periodic_tick_gets_all_the_gathered_time_and_carries_nothing_over()
    {
        var ticks = new List<float>();
        var handler = new TimeHandler(1, ticks.Add);
        // 1.75 is passed on whole. If the 0.75 above the period were kept, the next 0.5 would
        // already tick; instead two steps are needed to reach 1.
        Array.ForEach([1.75f, 0.5f, 0.5f], handler.Update);
        Assert.Equal([1.75f, 1], ticks);
    }

    [Fact]
    public void A_stopwatch_stands_still_while_paused()
    {
        var timer = new TimerState();
        timer.SetTarget(seconds: 5);
        _scene.Clock.Advance(TimeSpan.FromSeconds(3));
        timer.Pause();
        _scene.Clock.Advance(TimeSpan.FromSeconds(10));
        timer = Json.Read<TimerState>(Json.Write(timer))!;
        Assert.Equal((3000, false), (timer.ElapsedMillis, timer.IsDone()));

        timer.Resume();
        _scene.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.True(timer.IsDone());
        // The 5000 milliseconds hold two cooldowns of 2000, and 1000 remain on the timer.
        Assert.Equal((2, 1000), (timer.Iterate(cooldown: 2000), timer.ElapsedMillis));
    }

    private void Run(double seconds)
    {
        // Rounded because a product such as 2.2 * 60 may come out slightly above the whole number
        // and would add a frame.
        for (var frame = 0; frame < Math.Round(seconds * 60); frame++)
        {
            _scene.Frames();
            _time.Tick();
        }
    }
}
