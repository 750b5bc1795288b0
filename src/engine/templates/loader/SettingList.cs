namespace Amberlane.Engine;

internal static class SettingList
{
    /// <summary>Removes every setting of that name and returns the last, which overrides the others.</summary>
    public static Setting? Take(this List<Setting> settings, string name)
    {
        var last = settings.FindLast(setting => setting.Name == name);
        settings.RemoveAll(setting => setting.Name == name);
        return last;
    }

    public static T Take<T>(this List<Setting> settings, string name, T fallback) =>
        settings.Take(name) is { } setting ? (T)Values.Constant(setting, typeof(T)) : fallback;
}
