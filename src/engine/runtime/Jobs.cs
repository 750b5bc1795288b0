using System.Collections.Concurrent;

namespace Amberlane.Engine;

/// <summary>Work done away from the logic thread, and the one queue through which everything comes back to it.</summary>
public sealed class Jobs : IDisposable
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly ConcurrentQueue<Action> _outcomes = new();
    private readonly CancellationTokenSource _shutdown = new();
    private readonly HashSet<Task> _running = [];
    private readonly object _arrivalGate = new();
    private bool _arrived;

    /// <summary>Whether some job has not yet handed its outcome to the logic thread.</summary>
    public bool IsBusy => _running.Count > 0;

    /// <summary>Runs <paramref name="action"/> at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _queue.Enqueue(action);

    /// <summary>
    /// Waits up to <paramref name="limit"/> for a job to hand back its outcome, and returns whether one has. The host may
    /// then take it in between two frames (<see cref="Runtime.Settle"/>) rather than at the start of the next.
    /// </summary>
    public bool AwaitArrival(TimeSpan limit)
    {
        lock (_arrivalGate)
        {
            if (!_arrived)
            {
                Monitor.Wait(_arrivalGate, limit);
            }

            var arrived = _arrived;
            _arrived = false;
            return arrived;
        }
    }

    /// <summary>Runs <paramref name="work"/> on the thread pool; it must not touch the game.</summary>
    public Promise<T> Run<T>(Func<T> work) => RunAsync(_ => Task.FromResult(work()));

    /// <summary>Runs <paramref name="work"/> on the thread pool, with a token that is cancelled when the game ends.</summary>
    public Promise<T> RunAsync<T>(Func<CancellationToken, Task<T>> work)
    {
        var promise = new Promise<T>();
        var token = _shutdown.Token;
        Task job = null!;
        job = Task.Run(async () =>
        {
            Action settle;
            try
            {
                var value = await work(token);
                settle = () => promise.Resolve(value);
            }
            catch (Exception error)
            {
                settle = () => promise.Reject(error);
            }

            Arrive(() =>
            {
                _running.Remove(job);
                settle();
            });
        });
        _running.Add(job);
        return promise;
    }

    /// <summary>Blocks until every running job has ended, so that a stepped clock stands still meanwhile.</summary>
    public bool WaitForAll(TimeSpan limit) => _running.Count == 0 || Task.WaitAll([.. _running], limit);

    public void Dispose()
    {
        _shutdown.Cancel();

        // A job may be writing a file that the next game on this data folder will read.
        WaitForAll(TimeSpan.FromSeconds(2));
    }

    /// <summary>Hands the logic thread the jobs' outcomes, then what was posted.</summary>
    internal void Drain()
    {
        DrainOutcomes();

        // What these actions post waits for the next frame.
        for (var left = _queue.Count; left > 0 && _queue.TryDequeue(out var action); left--)
        {
            Log.Guard(action);
        }
    }

    /// <summary>Hands the logic thread the outcomes of the jobs that have ended, and nothing that was posted.</summary>
    internal void DrainOutcomes()
    {
        for (var left = _outcomes.Count; left > 0 && _outcomes.TryDequeue(out var outcome); left--)
        {
            Log.Guard(outcome);
        }
    }

    /// <summary>
    /// Hands the logic thread something that a running job has to say, such as its progress, in order with the job's
    /// outcome. Only a job's own thread calls this.
    /// </summary>
    internal void Arrive(Action outcome)
    {
        _outcomes.Enqueue(outcome);
        lock (_arrivalGate)
        {
            _arrived = true;
            Monitor.Pulse(_arrivalGate);
        }
    }
}
