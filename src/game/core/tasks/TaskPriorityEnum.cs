namespace Amberlane.Game;

/// <summary>Where a task joins a <see cref="TaskManager"/>.</summary>
public enum TaskPriorityEnum
{
    /// <summary>At the end of the queue.</summary>
    Default,

    /// <summary>At the front of the queue.</summary>
    High,

    /// <summary>At once, in place of the running task.</summary>
    Interrupt,

    /// <summary>At once, beside the queue.</summary>
    RunOutQueue,
}
