namespace Amberlane.Game;

/// <summary>A user property that outlives the run. Every assignment is stored and sent, changed or not.</summary>
public abstract class AnalyticProperty<T>(string name, string key, Action<string, T>? setter, T value)
{
    private T _value = value;

    public string Name => name;

    public T Value
    {
        get => _value;
        set
        {
            _value = value;
            Store(key, value);
            setter?.Invoke(name, value);
        }
    }

    protected abstract void Store(string key, T value);
}
