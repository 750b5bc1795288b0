/*
 * Checks promises: the order in which handlers run, how faults travel along a chain, how several
 * promises are combined, and how timers and background jobs settle them. Most tests settle a
 * promise by hand and look at the result at once, without a frame; those about the log and about
 * jobs need a TestScene to run frames.
 */
namespace Amberlane.Engine.Tests;

public class PromiseTests
{
    [Fact]
    public void Handlers_run_inside_the_settling_call_in_the_order_attached()
    {
        var calls = new List<string>();
        var (first, second) = (new Promise<int>(), new Promise<string>());
        // The handler returns a promise, so the rest of this chain waits for second. That is why
        // "value 7" comes first although its handler was attached later. The Resolve(8) below is
        // ignored, as first is already settled.
        first.Then(value => second).Then(calls.Add).Finally(() => calls.Add("finally"));
        first.Then(value => calls.Add($"value {value}"));

        first.Resolve(7);
        first.Resolve(8);
        second.Resolve("chained");

        Assert.Equal(["value 7", "chained", "finally"], calls);
    }

    [Fact]
    public void A_throwing_handler_skips_to_the_catch_which_recovers()
    {
        var calls = new List<string>();

        Promise.Resolved()
            .Then(() => int.Parse("seven"))
            .Then(() => calls.Add("skipped"))
            .Finally(() => calls.Add("finally"))
            .Catch(error => calls.Add(error.GetType().Name))
            .Then(() => calls.Add("recovered"));

        Assert.Equal(["finally", nameof(FormatException), "recovered"], calls);
    }

    [Fact]
    public void A_fault_that_nobody_catches_reaches_the_log()
    {
        using var scene = new TestScene();
        scene.ExpectError("lost");

        Promise.Resolved().Then(() => int.Parse("lost"));
        // This fault has a Catch and must not be logged, so the log holds a single entry.
        Promise.Resolved().Then(() => int.Parse("caught")).Catch(_ => { });
        scene.Frames();

        Assert.Equal(LogKind.Exception, Assert.Single(scene.Log).Kind);
    }

    [Fact]
    public void All_waits_for_the_last_or_the_first_rejection()
    {
        var late = new Promise();
        var all = Promise.All(Promise.Resolved(), late);
        // One rejection settles the whole at once, although late is still pending at this point.
        var failed = Promise.All(late, Promise.Rejected(new IOException()));

        Assert.False(all.IsDone);
        Assert.IsType<IOException>(failed.Error);
        late.Resolve();
        Assert.True(all.IsResolved);
    }

    [Fact]
    public void The_timer_counts_from_each_waits_start_and_forgets_a_cancelled_one()
    {
        var timer = new PromiseTimer();
        // Time that passed before the waits began must not count. After 1.5 the wait of 2 is still
        // open, and the further 0.5 reaches it exactly; the cancelled wait of 1 would have been
        // due by then.
        timer.Update(10);
        var (kept, cancelled) = (timer.WaitFor(2), timer.WaitFor(1));
        timer.Cancel(cancelled);

        timer.Update(1.5f);
        Assert.False(kept.IsDone);
        timer.Update(0.5f);

        Assert.True(kept.IsDone);
        Assert.False(cancelled.IsDone);
    }

    [Fact]
    public void A_job_settles_its_promise_on_the_logic_thread_in_a_later_frame()
    {
        using var scene = new TestScene();
        var thread = 0;

        // The handler notes the thread it runs on, which must be the one that awaits and not the
        // one that did the work. The promise returned by Then still carries the 42.
        var job = scene.Runtime.Jobs.Run(() => 42).Then(_ => { thread = Environment.CurrentManagedThreadId; });
        Assert.False(job.IsDone);

        Assert.Equal(42, scene.Await(job));
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }
}
