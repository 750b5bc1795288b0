namespace Amberlane.Engine;

/// <summary>Resumes a game's routines in the order in which they first waited.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];

    public void Add(Routine routine) => _routines.Add(routine);

    public void Resume(bool endOfFrame)
    {
        var frame = Time.Frame;
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            _routines[i].ResumeIfDue(endOfFrame, frame);
        }

        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
