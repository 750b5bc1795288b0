namespace Amberlane.Engine;

/// <summary>A promise of a value.</summary>
public class Promise<T> : Promise
{
    /// <summary>Meaningful once the promise is resolved.</summary>
    public T Value { get; private set; } = default!;

    public void Resolve(T value)
    {
        if (!IsDone)
        {
            Value = value;
            Resolve();
        }
    }

    /// <summary>Looks at the value, and passes it on.</summary>
    public Promise<T> Then(Action<T> next) => Map(value =>
    {
        next(value);
        return value;
    });

    public Promise Then(Func<T, Promise> next) => Then(() => next(Value));

    public Promise<TNext> Then<TNext>(Func<T, Promise<TNext>> next) => Then(() => next(Value));

    public Promise<TNext> Map<TNext>(Func<T, TNext> convert) =>
        Chain(new Promise<TNext>(), result => result.Resolve(convert(Value)));
}
