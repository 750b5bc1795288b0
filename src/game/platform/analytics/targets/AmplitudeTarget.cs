/*
 * Accepts the IAnalyticTarget calls without sending anything: events are discarded, properties
 * touch only a private dictionary, and Init returns null because it has nothing to wait for.
 */
namespace Amberlane.Game;

/// <summary>A second target, not connected to any service.</summary>
public sealed class AmplitudeTarget : IAnalyticTarget
{
    private Dictionary<string, object?> _properties = [];

    public IEnumerator? Init()
    {
        _properties = [];
        return null;
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, object?>? properties)
    {
    }

    public void SetProperty(string name, object? data)
    {
        _properties.Clear();
        _properties[name] = data;
    }
}
