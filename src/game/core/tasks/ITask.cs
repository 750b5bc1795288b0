namespace Amberlane.Game;

/// <summary>A routine that can wait in a queue and tells when it has ended.</summary>
public interface ITask
{
    TaskPriorityEnum Priority { get; }

    void Start();

    ITask Subscribe(Action? feedback);

    /// <summary>Ends the routine at its current wait; the callbacks do not run.</summary>
    void Stop();
}
