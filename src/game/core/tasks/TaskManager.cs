namespace Amberlane.Game;

/// <summary>Runs routines one after another; each starts in the frame in which the one before it ends.</summary>
public sealed class TaskManager
{
    private readonly List<ITask> _tasks = [];
    private bool _locked;

    /// <summary>The task whose end advances the queue; null while the queue is idle.</summary>
    public ITask? CurrentTask { get; private set; }

    /// <summary>Adds a routine. On an idle queue its first step runs inside this call; a locked queue ignores it.</summary>
    public TaskManager AddTask(
        IEnumerator taskAction,
        Action? callback = null,
        TaskPriorityEnum taskPriority = TaskPriorityEnum.Default)
    {
        if (!_locked)
        {
            ProcessingAddedTask(Task.Create(taskAction, taskPriority).Subscribe(callback), taskPriority);
        }

        return this;
    }

    /// <summary>Stops the current task; the queue stands still until <see cref="Restore"/> or <see cref="Clear"/>.</summary>
    public void Break() => CurrentTask?.Stop();

    public void Restore() => TaskQueueProcessing();

    /// <summary>Drops the current and the waiting tasks without running their callbacks.</summary>
    public void Clear()
    {
        Break();
        _tasks.Clear();
        CurrentTask = null;
    }

    public void Lock() => _locked = true;

    public void Unlock() => _locked = false;

    private void ProcessingAddedTask(ITask task, TaskPriorityEnum taskPriority)
    {
        switch (taskPriority)
        {
            case TaskPriorityEnum.Default:
                _tasks.Add(task);
                break;
            case TaskPriorityEnum.High:
                _tasks.Insert(0, task);
                break;
            case TaskPriorityEnum.Interrupt:
                if (CurrentTask?.Priority != TaskPriorityEnum.Interrupt)
                {
                    Break();
                }

                MakeCurrent(task);
                break;
            case TaskPriorityEnum.RunOutQueue:
                task.Start();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(taskPriority));
        }

        if (CurrentTask == null)
        {
            TaskQueueProcessing();
        }
    }

    private void TaskQueueProcessing() => MakeCurrent(GetNextTask());

    private void MakeCurrent(ITask? task)
    {
        CurrentTask = task;
        task?.Subscribe(TaskQueueProcessing).Start();
    }

    private ITask? GetNextTask()
    {
        if (_tasks is not [var next, ..])
        {
            return null;
        }

        _tasks.RemoveAt(0);
        return next;
    }
}
