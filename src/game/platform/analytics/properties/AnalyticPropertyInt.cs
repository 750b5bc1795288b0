namespace Amberlane.Game;

/// <summary>A whole-number user property; it sends its stored value as soon as it is made.</summary>
public sealed class AnalyticPropertyInt : AnalyticProperty<int>
{
    public AnalyticPropertyInt(string name, string key, Action<string, int>? setter, int defaultValue = 0)
        : base(name, key, setter, defaultValue) => Value = Preferences.GetInt(key, defaultValue);

    protected override void Store(string key, int value) => Preferences.SetInt(key, value);
}
