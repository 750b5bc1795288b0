namespace Amberlane.Game;

/// <summary>A yes-or-no user property; it sends its stored value as soon as it is made.</summary>
public sealed class AnalyticPropertyBool : AnalyticProperty<bool>
{
    public AnalyticPropertyBool(string name, string key, Action<string, bool>? setter, bool defaultValue = false)
        : base(name, key, setter, defaultValue) => Value = Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

    protected override void Store(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}
