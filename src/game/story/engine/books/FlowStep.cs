namespace Amberlane.Game;

/// <summary>Ties a routine's failure to a promise. Left to itself a failing routine just ends, and its waiters wait on.</summary>
public static class FlowStep
{
    /// <summary>
    /// Runs <paramref name="steps"/> while <paramref name="flow"/> is pending. An exception at any depth, or a
    /// rejection of a promise that they wait for, rejects it.
    /// </summary>
    public static IEnumerator Guard(Promise flow, IEnumerator steps)
    {
        while (!flow.IsDone && Advance(flow, steps))
        {
            yield return steps.Current switch
            {
                IEnumerator nested => Guard(flow, nested),
                Promise awaited => Outcome(awaited, flow),
                var other => other,
            };
        }
    }

    private static IEnumerator Outcome(Promise awaited, Promise flow)
    {
        Exception? failure = null;
        yield return awaited.Catch(error => failure = error);
        if (failure != null)
        {
            flow.Reject(failure);
        }
    }

    private static bool Advance(Promise flow, IEnumerator steps)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception error)
        {
            flow.Reject(error);
            return false;
        }
    }
}
