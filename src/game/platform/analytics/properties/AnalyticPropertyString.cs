namespace Amberlane.Game;

/// <summary>A text user property; it sends nothing until it is assigned.</summary>
public sealed class AnalyticPropertyString(string name, string key, Action<string, string>? setter, string defaultValue = "")
    : AnalyticProperty<string>(name, key, setter, Preferences.GetText(key, defaultValue))
{
    protected override void Store(string key, string value) => Preferences.SetText(key, value);
}
