namespace Amberlane.Game;

/// <summary>Turns scaled frame time into the bus's periodic ticks, and runs the delayed and repeating calls.</summary>
public sealed class TimeManager : BaseManager
{
    private readonly LinkedList<DelayedAction> _delayedActions = new();
    private TimeHandler[] _timers = [];

    public override void Initialize() => _timers =
    [
        new(0, _eventManager.HandleFrameTick),
        new(0.5f, _eventManager.HandleHalfSecondTick),
        new(1, _eventManager.HandleSecondTick),
        new(30, _eventManager.HandleHalfMinuteTick),
        new(60, _eventManager.HandleMinuteTick),
    ];

    public override void Tick()
    {
        var delta = Time.Delta;
        foreach (var timer in _timers)
        {
            timer.Update(delta);
        }

        // Newest first, so that what a callback schedules waits for the next tick.
        for (var entry = _delayedActions.Last; entry != null;)
        {
            var older = entry.Previous;
            if (entry.Value.IsCompleted)
            {
                _delayedActions.Remove(entry);
            }
            else
            {
                entry.Value.Update(delta);
            }

            entry = older;
        }
    }

    public DelayedAction DelayedCall(float time, Action? action) => RepeatCall(time, 1, action);

    public DelayedAction NextFrameCall(Action? action) => RepeatCall(0, 1, action);

    public DelayedAction RepeatCall(float time, int count, Action? action) => Schedule(new DelayedAction(time, count, action));

    /// <summary>Runs <paramref name="action"/> every <paramref name="time"/> seconds until it is cancelled.</summary>
    public DelayedAction RepeatCall(float time, Action? action) => Schedule(new DelayedAction(time, action));

    private DelayedAction Schedule(DelayedAction call) => _delayedActions.AddLast(call).Value;
}
