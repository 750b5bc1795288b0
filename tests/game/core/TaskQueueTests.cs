/*
 * Checks the order in which TaskManager runs its coroutines. Each task writes its name when it
 * starts, and its callback writes the name with a full stop, so the trace shows starts and ends in
 * one line. Adding to an idle queue runs the first step at once; the rest follows as Trace
 * advances the scene's frames. The trace is never emptied, so each check sees everything since the
 * start of the test.
 */
namespace Amberlane.Game.Tests;

public sealed class TaskQueueTests : IDisposable
{
    private readonly TestScene _scene = new();
    private readonly TaskManager _queue = new();
    private readonly List<string> _trace = [];

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// High puts x before b. Interrupt drops a together with its callback. RunOutQueue starts x
    /// beside a, and b still follows a without waiting for x.
    /// </summary>
    [Theory]
    [InlineData(TaskPriorityEnum.Default, "a", "a a. b b. x x.")]
    [InlineData(TaskPriorityEnum.High, "a", "a a. x x. b b.")]
    [InlineData(TaskPriorityEnum.Interrupt, "a x", "a x x. b b.")]
    [InlineData(TaskPriorityEnum.RunOutQueue, "a x", "a x a. b x. b.")]
    public void A_priority_decides_where_a_task_joins_a_busy_queue(TaskPriorityEnum priority, string atOnce, string inTheEnd)
    {
        Add("a");
        Add("b");
        Add("x", priority);
        Assert.Equal(atOnce, Trace());
        Assert.Equal(inTheEnd, Trace(frames: 5));
        Assert.Null(_queue.CurrentTask);
    }

    [Fact]
    public void Break_stalls_Restore_moves_on_and_Clear_drops_every_callback()
    {
        Add("a");
        Add("b");
        Add("c");
        _queue.Break();
        Assert.Equal("a", Trace(frames: 3));
        // Starts b at once, giving up a without its callback. Clear then drops b and c, so d can
        // start.
        _queue.Restore();
        _queue.Clear();
        Add("d");
        Assert.Equal("a b d d.", Trace(frames: 3));
    }

    [Fact]
    public void A_task_that_clears_its_own_queue_in_its_first_step_is_dropped_too()
    {
        _queue.AddTask(GiveUp(), () => _trace.Add("given up."));
        Add("b");
        Assert.Equal("a a. b b.", Trace(frames: 5));

        IEnumerator GiveUp()
        {
            // Runs while AddTask is still carrying out the first step. The task must neither go on
            // nor call back, yet the "a" it adds next has to run.
            _queue.Clear();
            Add("a");
            yield return null;
            _trace.Add("went on");
        }
    }

    [Fact]
    public void A_task_added_by_a_callback_waits_behind_those_already_queued()
    {
        _queue.AddTask(Step("a"), () => Add("late"));
        Add("b");
        Assert.Equal("a b b. late late.", Trace(frames: 5));

        IEnumerator Step(string name)
        {
            _trace.Add(name);
            yield return null;
        }
    }

    [Fact]
    public void A_locked_queue_and_an_unknown_priority_start_nothing()
    {
        Assert.Throws<ArgumentOutOfRangeException>("taskPriority", () => Add("a", (TaskPriorityEnum)4));
        _queue.Lock();
        // Dropped, not kept for later: it does not run after Unlock either.
        Add("b");
        _queue.Unlock();
        Add("c");
        Assert.Equal("c c.", Trace(frames: 3));
    }

    private void Add(string name, TaskPriorityEnum priority = TaskPriorityEnum.Default)
    {
        _queue.AddTask(OneFrame(), () => _trace.Add(name + "."), priority);

        IEnumerator OneFrame()
        {
            _trace.Add(name);
            yield return null;
        }
    }

    private string Trace(int frames = 0)
    {
        _scene.Frames(frames);
        return string.Join(' ', _trace);
    }
}
