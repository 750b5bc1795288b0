namespace Amberlane.Game;

/// <summary>A call scheduled on the <see cref="TimeManager"/>, once, a number of times or without end.</summary>
public sealed class DelayedAction(float delay, int repeatCount, Action? action)
{
    private bool _endless;
    private float _elapsedTime;
    private int _repeatCount = repeatCount;

    public DelayedAction(float delay, Action? action)
        : this(delay, 0, action) => _endless = true;

    /// <summary>True when every firing is done or the call was cancelled.</summary>
    public bool IsCompleted => !_endless && _repeatCount <= 0;

    /// <summary>The seconds until it is next due.</summary>
    public float SecondsLeft => Math.Max(0, delay - _elapsedTime);

    public void Update(float deltaTime)
    {
        _elapsedTime += deltaTime;
        if (_elapsedTime >= delay)
        {
            // A call that fails counts as fired; otherwise it would be due again in every frame.
            Log.Guard(action);
            _elapsedTime = 0;
            _repeatCount--;
        }
    }

    public void Cancel()
    {
        _endless = false;
        _repeatCount = 0;
    }
}
