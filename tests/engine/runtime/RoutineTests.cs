/*
 * Checks when a routine goes on after each kind of wait, both within frames and between them. The
 * routines write a step and the current frame number to _steps through Note, so an expected entry
 * such as "seconds 31" fixes the order and the frame together. Frames advances the scene, while
 * Settle takes in the outcome of jobs without starting a frame. After is the building block: it
 * waits for one thing and then notes one step.
 */
namespace Amberlane.Engine.Tests;

public class RoutineTests
{
    private readonly List<string> _steps = [];

    [Fact]
    public void Each_kind_of_wait_resumes_in_its_frame()
    {
        using var scene = new TestScene();
        var promise = new Promise();

        Routine.Start(Steps());
        // Start runs the routine up to its first yield before returning, still in frame 0.
        Assert.Equal(["start 0"], _steps);
        scene.Frames(40);
        promise.Resolve();
        scene.Frames(2);

        // Half a second is 30 frames, from 1 to 31. The nested routine waits one frame and its
        // parent goes on in that same frame, 32. The promise is resolved after frame 40 and
        // noticed in 41, and the end of that frame comes without a further one.
        Assert.Equal(["start 0", "frame 1", "seconds 31", "nested 32", "outer 32", "until 35", "promise 41", "end of frame 41"], _steps);

        IEnumerator Steps()
        {
            Note("start");
            yield return null;
            Note("frame");
            yield return Wait.Seconds(0.5f);
            Note("seconds");
            yield return After(null, "nested");
            Note("outer");
            yield return After(Wait.Until(() => Time.Frame == 35), "until");
            yield return After(promise, "promise");
            yield return After(Wait.EndOfFrame, "end of frame");
        }
    }

    [Fact]
    public void A_wait_that_a_later_routine_ends_goes_on_in_the_same_frame()
    {
        using var scene = new TestScene();
        var (first, second) = (new Promise(), new Promise());

        // The waiter waited first, so each frame looks at it before the routines that end its waits.
        Routine.Start(Waiter());
        Routine.Start(Resolving(null, first));
        Routine.Start(Resolving(first, second));
        scene.Frames(2);

        // In frame 1 the waiter is looked at and finds first open; the second routine then
        // resolves it, and the third resolves second in turn. Both must reach the waiter in that
        // frame, while a null wait still costs a whole one.
        Assert.Equal(["first 1", "second 1", "next frame 2"], _steps);

        IEnumerator Waiter()
        {
            yield return first;
            Note("first");
            yield return second;
            Note("second");
            yield return null;
            Note("next frame");
        }

        static IEnumerator Resolving(object? wait, Promise promise)
        {
            yield return wait;
            promise.Resolve();
        }
    }

    [Fact]
    public void Between_frames_only_a_jobs_outcome_is_taken_in_and_only_the_routines_waiting_for_it_go_on()
    {
        using var scene = new TestScene();
        var jobs = scene.Runtime.Jobs;
        var job = jobs.Run(() => 42);
        var handedOn = new Promise();

        Routine.Start(Awaiting());
        Routine.Start(After(handedOn, "handed on"));
        Routine.Start(After(null, "next frame"));
        Routine.Start(After(Wait.Until(() => job.IsDone), "condition"));
        jobs.Post(() => Note("posted"));
        // The job runs on another thread, so this blocks until its outcome has come in, for at
        // most ten seconds.
        Assert.True(jobs.AwaitArrival(TimeSpan.FromSeconds(10)));
        scene.Runtime.Settle();

        // No frame has begun: a wait for a frame or a condition, and what the logic thread posted, are for the next one.
        Assert.Equal(["outcome 42 at 0", "handed on 0"], _steps);
        // What was posted from the logic thread is still waiting, but it does not count as an
        // arrival.
        Assert.False(jobs.AwaitArrival(TimeSpan.Zero));
        scene.Frames(1);
        Assert.Equal(["outcome 42 at 0", "handed on 0", "posted 1", "next frame 1", "condition 1"], _steps);

        IEnumerator Awaiting()
        {
            yield return job;
            Note($"outcome {job.Value} at");
            // Resolving this lets the routine that waits for it go on within the same Settle.
            handedOn.Resolve();
        }
    }

    [Fact]
    public void A_routine_that_goes_on_between_frames_stops_at_its_next_wait_for_anything_but_a_kept_promise()
    {
        using var scene = new TestScene();
        var jobs = scene.Runtime.Jobs;
        var job = jobs.Run(() => 1);
        var progress = new List<string>();

        // What a job reports on its way comes before its outcome, between frames as in a frame.
        var reporting = jobs.RunAsync(_ =>
        {
            // Reported from within the job, before its result exists, so it must be handled before
            // the Then that adds "done".
            jobs.Arrive(() => progress.Add("half"));
            return System.Threading.Tasks.Task.FromResult("done");
        }).Then(value => progress.Add(value));

        Routine.Start(Steps());
        Assert.True(jobs.WaitForAll(TimeSpan.FromSeconds(10)));
        scene.Runtime.Settle();

        Assert.Equal(["kept 0", "already kept 0"], _steps);
        Assert.Equal(["half", "done"], progress);
        scene.Frames(1);
        Assert.Equal(["kept 0", "already kept 0", "condition 1"], _steps);

        IEnumerator Steps()
        {
            yield return job;
            Note("kept");
            // A promise that is already kept does not hold the routine up, even between frames.
            // The condition below is true from the start and still waits for the next frame.
            yield return Promise.Resolved();
            Note("already kept");
            yield return Wait.Until(() => true);
            Note("condition");
        }
    }

    [Fact]
    public void Timed_waits_follow_the_time_scale()
    {
        using var scene = new TestScene();
        Time.Scale = 2;

        Routine.Start(After(Wait.Seconds(1), "scaled"));
        Routine.Start(After(Wait.UnscaledSeconds(1), "unscaled"));
        // One second is 60 frames. At double speed a scaled second is over after 30 of them, an
        // unscaled one after all 60.
        scene.Seconds(1);

        Assert.Equal(["scaled 30", "unscaled 60"], _steps);
    }

    [Fact]
    public void A_stop_ends_the_nested_routine_and_a_failure_only_its_own()
    {
        using var scene = new TestScene();
        scene.ExpectError("broken");

        // Stopped while its inner routine waits, so neither step may be noted.
        Routine.Start(After(After(null, "inner"), "outer")).Stop();
        // The failure also ends the routine that was waiting for the failing one, so its step is
        // missing, while the bystander goes on in frame 1.
        Routine.Start(After(Failing(), "after the failure"));
        Routine.Start(After(null, "bystander"));
        scene.Frames(3);

        Assert.Equal(["bystander 1"], _steps);
        Assert.Equal(1, scene.Logged("broken"));

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    [Fact]
    public void A_components_routine_ends_when_its_node_is_switched_off()
    {
        using var scene = new TestScene();
        var host = new Node("host", scene.Root).Add<Group>();

        host.StartRoutine(After(Wait.Seconds(0.1f), "late"));
        // Switching the node off ends the routine for good; switching it on again does not resume
        // it, and the second that follows is far longer than the wait of 0.1.
        host.Node.Active = false;
        host.Node.Active = true;
        scene.Seconds(1);

        Assert.Empty(_steps);
    }

    /// <summary>
    /// The wait may be null for the next frame, a Wait, a promise or another routine, which then
    /// runs nested.
    /// </summary>
    private IEnumerator After(object? wait, string step)
    {
        yield return wait;
        Note(step);
    }

    private void Note(string step) => _steps.Add($"{step} {Time.Frame}");
}
