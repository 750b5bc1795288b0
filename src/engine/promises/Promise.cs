namespace Amberlane.Engine;

/// <summary>
/// The outcome of something that ends later. It settles once and synchronously, its handlers running in the order
/// attached; a handler that throws rejects the promise that its call returned.
/// </summary>
public class Promise : IWaitable
{
    private List<Action>? _handlers;

    public bool IsDone { get; private set; }

    public bool IsResolved => IsDone && Error == null;

    /// <summary>Why the promise was rejected; null while it is pending or when it was resolved.</summary>
    public Exception? Error { get; private set; }

    internal bool IsObserved { get; private set; }

    public static Promise Resolved()
    {
        var promise = new Promise();
        promise.Resolve();
        return promise;
    }

    public static Promise<T> Resolved<T>(T value)
    {
        var promise = new Promise<T>();
        promise.Resolve(value);
        return promise;
    }

    public static Promise Rejected(Exception error) => Rejected<object>(error);

    public static Promise<T> Rejected<T>(Exception error)
    {
        var promise = new Promise<T>();
        promise.Reject(error);
        return promise;
    }

    /// <summary>Resolves when all have; is rejected with the first rejection.</summary>
    public static Promise All(params IReadOnlyCollection<Promise> promises)
    {
        var left = promises.Count;
        var all = left == 0 ? Resolved() : new Promise();
        foreach (var promise in promises)
        {
            promise.Chain(all, _ =>
            {
                if (--left == 0)
                {
                    all.Resolve();
                }
            });
        }

        return all;
    }

    public void Resolve() => Settle(null);

    public void Reject(Exception error) => Settle(error);

    public Promise Then(Action next) => Chain(new Promise(), result =>
    {
        next();
        result.Resolve();
    });

    public Promise Then(Func<Promise> next) => Chain(new Promise(), result => next().Chain(result, _ => result.Resolve()));

    public Promise<TNext> Then<TNext>(Func<Promise<TNext>> next) => Chain(new Promise<TNext>(), result =>
    {
        var inner = next();
        inner.Chain(result, _ => result.Resolve(inner.Value));
    });

    /// <summary>Handles a rejection; the returned promise is resolved either way.</summary>
    public Promise Catch(Action<Exception> handle) => Always(new Promise(), result =>
    {
        if (Error != null)
        {
            handle(Error);
        }

        result.Resolve();
    });

    /// <summary>Runs on either outcome, and passes the outcome on.</summary>
    public Promise Finally(Action last) => Always(new Promise(), result =>
    {
        last();
        result.Settle(Error);
    });

    private protected TResult Chain<TResult>(TResult result, Action<TResult> onResolved)
        where TResult : Promise => Always(result, _ =>
        {
            if (Error == null)
            {
                onResolved(result);
            }
            else
            {
                result.Reject(Error);
            }
        });

    private TResult Always<TResult>(TResult result, Action<TResult> onSettled)
        where TResult : Promise
    {
        IsObserved = true;
        if (IsDone)
        {
            Handle();
        }
        else
        {
            (_handlers ??= []).Add(Handle);
        }

        return result;

        void Handle()
        {
            try
            {
                onSettled(result);
            }
            catch (Exception error)
            {
                result.Reject(error);
            }
        }
    }

    private void Settle(Exception? error)
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        Error = error;
        if (error != null && !IsObserved)
        {
            Runtime.CurrentOrNull?.Own<LostRejections>().Watch(this);
        }

        var handlers = _handlers;
        _handlers = null;
        handlers?.ForEach(static handler => handler());
    }
}
