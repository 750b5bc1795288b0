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

    public void Resume(bool endOfFrame) => Resume(endOfFrame, firstPass: 0);

    /// <summary>Lets go on only the routines whose wait for something other than a frame is over.</summary>
    public void ResumeAwaited() => Resume(endOfFrame: false, firstPass: -1);

    private void Resume(bool endOfFrame, int firstPass)
    {
        var frame = Time.Frame;
        var advanced = true;
        for (var pass = 0; advanced && pass < MaxPasses; pass++)
        {
            advanced = false;
            for (int i = 0, count = _routines.Count; i < count; i++)
            {
                advanced |= _routines[i].ResumeIfDue(endOfFrame, frame, firstPass: pass == firstPass);
            }

            _routines.RemoveAll(static routine => routine.IsDone);
        }
    }
}
