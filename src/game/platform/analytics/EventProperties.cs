namespace Amberlane.Game;

/// <summary>The properties of an analytics event, in the order added.</summary>
public sealed class EventProperties : OrderedDictionary<string, object?>
{
    /// <summary>Sets a property, in its old place when there is one of that name.</summary>
    public EventProperties With(string name, object? value)
    {
        this[name] = value;
        return this;
    }
}
