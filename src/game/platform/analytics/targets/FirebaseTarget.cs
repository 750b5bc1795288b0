/*
 * Forwards events and user properties to the service once PluginsManager.IsFirebaseReady is true,
 * and until then keeps them in memory. Init releases what was kept, properties before events, by
 * sending each through the same public method as a new one. BuildParameters turns event properties
 * into typed parameters by way of ToParameter and logs the outcome.
 */
using System.Globalization;
using System.Text;
using Amberlane.Sdk;

namespace Amberlane.Game;

/// <summary>Passes events and properties to the analytics service, and holds them while it is not ready.</summary>
public sealed class FirebaseTarget(IAnalyticsService service) : IAnalyticTarget
{
    /// <summary>A service that never becomes ready must not cost memory for the whole run; the oldest events are kept.</summary>
    public const int MaxHeldEvents = 1000;

    private const string LogPrefix = "AnalyticManager.Firebase.LogEvent: ";

    /// <summary>
    /// Keyed by name, so a property set several times while waiting is sent once, with its last
    /// value.
    /// </summary>
    private readonly Dictionary<string, object?> _properties = [];
    private readonly List<(string Name, IReadOnlyDictionary<string, object?>? Properties)> _events = [];

    public IEnumerator Init()
    {
        GameLogger.Log("FirebaseTarget.Init");
        // Held entries stay as they are, waiting for an Init that finds the service ready.
        if (!PluginsManager.IsFirebaseReady)
        {
            yield break;
        }

        // Readiness has just been checked, so SetProperty goes to the service and doesn't write to
        // the dictionary being enumerated. For the same reason SendEvent below won't add to
        // _events.
        foreach (var (name, data) in _properties)
        {
            SetProperty(name, data);
        }

        _properties.Clear();
        _events.ForEach(held => SendEvent(held.Name, held.Properties));
        _events.Clear();
        yield return null;
    }

    public void SetProperty(string name, object? data)
    {
        if (PluginsManager.IsFirebaseReady)
        {
            service.SetUserProperty(name, TextOf(data));
        }
        else
        {
            _properties[name] = data;
        }
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, object?>? properties)
    {
        if (PluginsManager.IsFirebaseReady)
        {
            service.LogEvent(eventName, properties is { Count: > 0 } ? BuildParameters(eventName, properties) : []);
        }
        else if (_events.Count < MaxHeldEvents)
        {
            // The dictionary is held by reference, so a change made to it before Init would show
            // in the event sent. Once 1000 are held, later events are dropped.
            _events.Add((eventName, properties));
        }
    }

    private static List<AnalyticsParameter> BuildParameters(string eventName, IReadOnlyDictionary<string, object?> properties)
    {
        var parameters = new List<AnalyticsParameter>();
        var details = new StringBuilder($"{LogPrefix}{eventName}\n");
        foreach (var (name, value) in properties)
        {
            var description = $"{name}: {TextOf(value)} ( {value?.GetType().Name ?? "!!!unknown!!!"} )";
            details.Append("    Handle parameter ").Append(description).Append('\n');
            // A null value is left out without a warning, a value of an unsupported type with one.
            // The count logged at the end reveals both, as in 4/6 properties.
            if (ToParameter(name, value) is { } parameter)
            {
                parameters.Add(parameter);
            }
            else if (value != null)
            {
                GameLogger.LogWarning($"{LogPrefix}Unknown parameter {description}");
            }
        }

        GameLogger.LogWarning(details.ToString());
        GameLogger.Log($"{LogPrefix}{eventName} with {parameters.Count}/{properties.Count} properties");
        return parameters;
    }

    /// <summary>
    /// True goes out as the text "True", and 5 as a 64-bit integer. Another value type, such as
    /// decimal, needs an arm of its own, or it is dropped.
    /// </summary>
    private static AnalyticsParameter? ToParameter(string name, object? value) => value switch
    {
        string or bool => new(name, TextOf(value)),
        int or long => new(name, Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        float or double => new(name, Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        _ => null,
    };

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
