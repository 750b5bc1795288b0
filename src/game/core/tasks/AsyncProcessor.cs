namespace Amberlane.Game;

/// <summary>The host of the routines that belong to no view, and so run until they end or are stopped.</summary>
public sealed class AsyncProcessor
{
    public static AsyncProcessor Instance => Runtime.Current.Own<AsyncProcessor>();

    /// <summary>Runs <paramref name="steps"/> up to its first wait inside this call.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();
}
