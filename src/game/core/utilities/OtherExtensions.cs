using System.Globalization;

namespace Amberlane.Game;

/// <summary>Small helpers for texts and sequences.</summary>
public static class OtherExtensions
{
    public static string FormatInvariant(this string format, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>The items whose key occurs more than once.</summary>
    public static IEnumerable<T> Duplicates<T, TKey>(this IEnumerable<T> source, Func<T, TKey> key) =>
        source.GroupBy(key).Where(IsMultiple).SelectMany(group => group);

    public static bool IsMultiple<T>(this IEnumerable<T> source) => source.Skip(1).Any();

    public static IEnumerable<T> ToIEnumarable<T>(T item) => [item];
}
