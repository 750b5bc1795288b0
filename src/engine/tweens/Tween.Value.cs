namespace Amberlane.Engine;

/// <summary>A tween of one value. Unless told otherwise it starts from the value that it finds when its delay is over.</summary>
public sealed class Tween<T> : Tween
    where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private readonly T _end;
    private T? _start;

    internal Tween(object? target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend)
        : base(target) => (_get, _set, _end, _blend, Length) = (get, set, end, blend, Math.Max(0, seconds));

    private protected override float Length { get; }

    /// <summary>Starts from this value, which the target takes at once.</summary>
    public Tween<T> From(T start)
    {
        _start = start;
        _set(start);
        return this;
    }

    private protected override void Show(double time) => ShowProgress(time >= Length - Tolerance ? 1 : (float)(time / Length));

    private protected override void ShowStart() => ShowProgress(0);

    private void ShowProgress(float progress) => _set(_blend(_start ??= _get(), _end, Eased(progress)));
}
