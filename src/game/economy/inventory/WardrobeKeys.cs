namespace Amberlane.Game;

/// <summary>
/// How the maps of the heroine's looks name a look: by its id, as they always have, with the kind as the value. Only a look
/// whose id the other kind holds already is kept under its kind and id, so that a hair and a cloth of one id are owned
/// apart, and a state written before reads as it did.
/// </summary>
public static class WardrobeKeys
{
    private const char Separator = ':';

    public static bool Holds(Dictionary<string, string>? looks, string category, string itemId) =>
        looks != null && (looks.GetValueOrDefault(itemId) == category || looks.ContainsKey(Qualified(category, itemId)));

    /// <summary>False when the map held the look before.</summary>
    public static bool Add(Dictionary<string, string> looks, string category, string itemId) =>
        !Holds(looks, category, itemId) && looks.TryAdd(looks.ContainsKey(itemId) ? Qualified(category, itemId) : itemId, category);

    /// <summary>The ids of the looks of one kind.</summary>
    public static IEnumerable<string> Ids(Dictionary<string, string>? looks, string category) => (looks ?? [])
        .Where(look => look.Value == category)
        .Select(look => look.Key.StartsWith(Qualified(category, ""), StringComparison.Ordinal)
            ? look.Key[(category.Length + 1)..]
            : look.Key);

    private static string Qualified(string category, string itemId) => $"{category}{Separator}{itemId}";
}
