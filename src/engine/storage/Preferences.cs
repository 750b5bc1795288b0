/*
 * Keeps each value as text in one ValueFile that the current runtime owns; the numeric getters
 * parse that text. A setter changes only memory, and the store's Step later hands a snapshot to a
 * job, whereas Save writes before it returns.
 */
using System.Globalization;

namespace Amberlane.Engine;

/// <summary>Small values that outlive a run. They are written when the frame ends, or at once by <see cref="Save"/>.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Store Values => Runtime.Current.Own<Store>();

    public static bool Has(string key) => Values[key] != null;

    /// <summary>
    /// A missing key and text that is no int both give the fallback: after SetText("n", "1.5"),
    /// GetInt("n", 7) returns 7.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Values[key], CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(Values[key], CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static string GetText(string key, string fallback = "") => Values[key] ?? fallback;

    public static void SetInt(string key, int value) => Values[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void SetFloat(string key, float value) => Values[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void SetText(string key, string value) => Values[key] = value;

    public static void Delete(string key) => Values[key] = null;

    public static void DeleteAll() => Values.Clear();

    public static void Save() => Values.Save();

    private sealed class Store() : ValueFile(FileName);
}
