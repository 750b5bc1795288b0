namespace Amberlane.Game;

/// <summary>Helpers for the nested maps of the saved state.</summary>
public static class CollectionExtensions
{
    /// <summary>The value under the key; a new, empty one is added when there is none.</summary>
    public static TValue GetOrCreate<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key)
        where TValue : new() => map.TryGetValue(key, out var value) ? value : map[key] = new TValue();
}
