namespace Amberlane.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, on active and inactive nodes alike, and stops silently when
/// its target is destroyed. Whoever keeps it can play it again after its end.
/// </summary>
public abstract partial class Tween : IWaitable
{
    /// <summary>The count of passes of a tween that never ends.</summary>
    public const int Forever = -1;

    private Ease _ease = Ease.OutQuad;
    private Curve? _curve;
    private float _delay;
    private int _passes = 1;
    private bool _yoyo;
    private Action? _then;

    private protected Tween(object? target)
    {
        Target = target;
        Play();
    }

    /// <summary>What the tween changes or belongs to.</summary>
    public object? Target { get; }

    /// <summary>Seconds from start to end with the delay and all passes; infinite when it loops for ever.</summary>
    public float Duration => _passes == Forever && Length > 0 ? float.PositiveInfinity : _delay + (Length * Math.Abs(_passes));

    /// <summary>The seconds of one pass.</summary>
    private protected abstract float Length { get; }

    /// <summary>Drives any number, from the value that it has when the tween begins.</summary>
    public static Tween<float> To(Func<float> get, Action<float> set, float end, float seconds, object? target = null) =>
        new(target, get, set, end, seconds, float.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float, object?)"/>
    public static Tween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds, object? target = null) =>
        new(target, get, set, end, seconds, Vector2.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float, object?)"/>
    public static Tween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds, object? target = null) =>
        new(target, get, set, end, seconds, Vector3.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float, object?)"/>
    public static Tween<Color> To(Func<Color> get, Action<Color> set, Color end, float seconds, object? target = null) =>
        new(target, get, set, end, seconds, Color.Lerp);

    /// <summary>Calls <paramref name="set"/> with the eased progress, from 0 to 1.</summary>
    public static Tween Drive(Action<float> set, float seconds, object? target = null) =>
        To(static () => 0, set, 1, seconds, target);

    /// <summary>Replaces the default ease, which is out-quad.</summary>
    public Tween With(Ease ease)
    {
        (_ease, _curve) = (ease, null);
        return this;
    }

    public Tween With(Curve curve)
    {
        _curve = curve;
        return this;
    }

    /// <summary>Waits before the first pass.</summary>
    public Tween Delay(float seconds)
    {
        _delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Plays that many passes, each from the start.</summary>
    public Tween Loop(int passes = Forever)
    {
        _passes = passes < 0 ? Forever : Math.Max(1, passes);
        return this;
    }

    /// <summary>Plays that many passes, every second one backwards.</summary>
    public Tween Yoyo(int passes = Forever)
    {
        _yoyo = true;
        return Loop(passes);
    }

    /// <summary>Runs each time the tween reaches its end, but not when it is stopped.</summary>
    public Tween Then(Action next)
    {
        _then += next;
        return this;
    }

    private protected float Eased(float progress) => _curve?.Evaluate(progress) ?? _ease.Evaluate(progress);
}
