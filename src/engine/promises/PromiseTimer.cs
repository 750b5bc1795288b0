namespace Amberlane.Engine;

/// <summary>Promises that wait for time to pass; its owner calls <see cref="Update"/> every frame.</summary>
public sealed class PromiseTimer
{
    private readonly List<Waiter> _waiters = [];
    private double _now;

    public Promise WaitFor(float seconds) => WaitUntil(elapsed => elapsed >= seconds);

    /// <summary>Resolves in the first update in which <paramref name="holds"/> is true of the seconds waited.</summary>
    public Promise WaitUntil(Func<float, bool> holds)
    {
        var waiter = new Waiter(new Promise(), holds, _now);
        _waiters.Add(waiter);
        return waiter.Promise;
    }

    /// <summary>Drops a pending wait, whose promise then never settles. Returns whether there was one.</summary>
    public bool Cancel(Promise? promise) => _waiters.RemoveAll(waiter => waiter.Promise == promise) > 0;

    public void Update(float seconds)
    {
        _now += seconds;

        // Conditions and handlers may add and cancel waits.
        foreach (var waiter in _waiters.ToArray())
        {
            if (_waiters.Contains(waiter))
            {
                Check(waiter);
            }
        }
    }

    private void Check(Waiter waiter)
    {
        try
        {
            if (waiter.Holds((float)(_now - waiter.Since)) && _waiters.Remove(waiter))
            {
                waiter.Promise.Resolve();
            }
        }
        catch (Exception error)
        {
            _waiters.Remove(waiter);
            waiter.Promise.Reject(error);
        }
    }

    private sealed record Waiter(Promise Promise, Func<float, bool> Holds, double Since);
}
