namespace Amberlane.Engine;

/// <summary>
/// Resumes a game's routines in the order in which they first waited. A routine whose wait ends during a pass, because
/// a later routine resolved what it waits for, goes on in the same frame, in a further pass.
/// </summary>
internal sealed class RoutineScheduler
{
    // Routines that keep waking each other within a frame are left for the next one after this many passes.
    private const int MaxPasses = 64;

    private readonly List<Routine> _routines = [];

    public void Add(Routine routine) => _routines.Add(routine);

    public void Resume(bool endOfFrame)
    {
        var frame = Time.Frame;
        var advanced = true;
        for (var pass = 0; advanced && pass < MaxPasses; pass++)
        {
            advanced = false;
            for (int i = 0, count = _routines.Count; i < count; i++)
            {
                advanced |= _routines[i].ResumeIfDue(endOfFrame, frame, firstPass: pass == 0);
            }

            _routines.RemoveAll(static routine => routine.IsDone);
        }
    }

    /// <summary>
    /// Runs <paramref name="settle"/> between two frames, and lets go on only the routines that were waiting for a promise
    /// and now find it kept, by the settling or by another of them. A wait for a frame, a while or a condition, and a
    /// routine that began meanwhile, go on only in a frame.
    /// </summary>
    public void ResumeSettled(Action settle)
    {
        var waiting = _routines.Where(static routine => routine.AwaitsPendingPromise).ToList();
        settle();
        var advanced = true;
        for (var pass = 0; advanced && pass < MaxPasses; pass++)
        {
            advanced = false;
            foreach (var routine in waiting)
            {
                advanced |= routine.ResumeIfPromised();
            }
        }

        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
