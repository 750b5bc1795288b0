namespace Amberlane.Engine;

/// <summary>Tweens and calls on one timeline. Those at the same time run in the order in which they were added.</summary>
/// <param name="owner">A node or component with whose destruction the sequence stops.</param>
public sealed class Sequence(object? owner = null) : Tween(owner)
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _length;
    private float _lastStart;
    private double _shown;

    // An endless sequence would otherwise outlive everything that it moves.
    internal override bool HasLostTarget => base.HasLostTarget
        || (float.IsInfinity(Duration) && _steps.Exists(static step => step.Tween.HasLostTarget)
            && _steps.TrueForAll(static step => step.Tween.Target == null || step.Tween.HasLostTarget));

    private protected override float Length => _length;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = _length, tween);

    /// <summary>Adds a tween that starts with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Takes over a tween, which must have its delay and loops by now, and starts it at that time.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (float.IsInfinity(tween.Duration))
        {
            throw new ArgumentException("A sequence cannot hold an endless tween.", nameof(tween));
        }

        tween.Pause();
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= time + Tolerance) + 1, (time, tween));
        _length = Math.Max(_length, time + tween.Duration);
        return this;
    }

    /// <summary>Adds a call after everything so far.</summary>
    public Sequence Call(Action call) => Append(Instant(call));

    public Sequence Call(float time, Action call) => Insert(time, Instant(call));

    /// <summary>Adds a pause after everything so far.</summary>
    public Sequence Wait(float seconds)
    {
        _lastStart = _length;
        _length += Math.Max(0, seconds);
        return this;
    }

    private protected override void Show(double time)
    {
        var (forwards, interruptions) = (time >= _shown, Interruptions);
        _shown = time;
        for (var i = 0; i < _steps.Count && interruptions == Interruptions; i++)
        {
            var (start, tween) = _steps[forwards ? i : _steps.Count - 1 - i];
            if (!tween.HasLostTarget)
            {
                tween.Seek(time - start);
            }
        }
    }

    private protected override void ShowStart()
    {
        _shown = 0;
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            _steps[i].Tween.Reset();
        }
    }

    private static Tween Instant(Action call) => new Sequence().Then(call);
}
