namespace Amberlane.Game;

/// <summary>One queued routine with its completion callbacks.</summary>
public sealed class Task : ITask
{
    private readonly IEnumerator _taskAction;
    private readonly AsyncProcessor _coroutineHost = AsyncProcessor.Instance;
    private readonly List<Action> _feedback = [];
    private Routine? _coroutine;
    private bool _started;
    private bool _stopped;

    private Task(IEnumerator taskAction, TaskPriorityEnum priority)
    {
        _taskAction = taskAction;
        Priority = priority;
    }

    public TaskPriorityEnum Priority { get; }

    public static Task Create(IEnumerator taskAction, TaskPriorityEnum priority = TaskPriorityEnum.Default) =>
        new(taskAction, priority);

    public void Start()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        _coroutine = _coroutineHost.StartRoutine(RunTask());

        // The first step may have cleared its own queue before there was a handle to stop.
        if (_stopped)
        {
            Stop();
        }
    }

    public ITask Subscribe(Action? feedback)
    {
        if (feedback != null)
        {
            _feedback.Add(feedback);
        }

        return this;
    }

    public void Stop()
    {
        _stopped = _started;
        _coroutineHost.StopRoutine(_coroutine);
        _coroutine = null;
    }

    /// <summary>Runs the callbacks. One that clears the queue cancels the rest, the queue's advance among them.</summary>
    public void CallSubscribe()
    {
        for (var i = 0; i < _feedback.Count && !_stopped; i++)
        {
            _feedback[i]();
        }
    }

    private IEnumerator RunTask()
    {
        yield return _taskAction;
        CallSubscribe();
    }
}
