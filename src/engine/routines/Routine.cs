using System.Collections;

namespace Amberlane.Engine;

/// <summary>A running iterator that resumes between frames. An exception is logged and ends this routine only.</summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> _nesting = new();
    private IWaitable? _awaited;
    private bool _awaitsEndOfFrame;
    private long _yieldedInFrame;

    private Routine(IEnumerator steps) => _nesting.Push(steps);

    /// <summary>True once the routine has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Runs <paramref name="steps"/> up to its first wait inside this call.</summary>
    public static Routine Start(IEnumerator steps)
    {
        var routine = new Routine(steps);
        routine.Advance();
        if (!routine.IsDone)
        {
            Runtime.Current.Routines.Add(routine);
        }

        return routine;
    }

    /// <summary>Ends the routine, and those nested in it, at the current wait.</summary>
    public void Stop()
    {
        IsDone = true;
        _awaited = null;
    }

    /// <summary>
    /// Goes on when the wait is over, and returns whether it went on. After the first pass of a frame only a wait for
    /// something other than a frame can be over.
    /// </summary>
    internal bool ResumeIfDue(bool endOfFrame, long frame, bool firstPass)
    {
        var due = firstPass
            ? _awaitsEndOfFrame == endOfFrame && (endOfFrame || _awaited != null || frame > _yieldedInFrame)
            : !endOfFrame && _awaited?.IsDone == true;
        return !IsDone && due && Advance();
    }

    /// <summary>Whether the routine waits for a promise that is not yet kept.</summary>
    internal bool AwaitsPendingPromise => !IsDone && _awaited is Promise { IsDone: false };

    /// <summary>
    /// Goes on, outside a frame, when what the routine waits for is a promise that has been kept, up to its next wait
    /// for something other than a kept promise: a frame, a while and a condition are waited for in a frame.
    /// </summary>
    internal bool ResumeIfPromised() => !IsDone && _awaited is Promise { IsDone: true } && Advance(promisesOnly: true);

    /// <summary>Returns whether a step was taken.</summary>
    private bool Advance(bool promisesOnly = false)
    {
        var stepped = false;
        try
        {
            while (!IsDone && _awaited?.IsDone != false && (!promisesOnly || _awaited is null or Promise))
            {
                stepped = true;
                if (!TakeStep())
                {
                    break;
                }
            }
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }

        return stepped;
    }

    /// <summary>Returns whether the routine may go on in this frame.</summary>
    private bool TakeStep()
    {
        _awaited = null;
        _awaitsEndOfFrame = false;
        var innermost = _nesting.Peek();
        if (!innermost.MoveNext())
        {
            _nesting.Pop();
            IsDone |= _nesting.Count == 0;
            return true;
        }

        switch (innermost.Current)
        {
            case IEnumerator nested:
                _nesting.Push(nested);
                return true;
            case IWaitable awaited:
                _awaited = awaited;
                return true;
            case var other when other == null || other == Wait.EndOfFrame:
                _awaitsEndOfFrame = other != null;
                _yieldedInFrame = Time.Frame;
                return false;
            case var other:
                throw new InvalidOperationException($"A routine cannot wait for a {other.GetType().Name}.");
        }
    }
}
