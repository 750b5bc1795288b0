using Newtonsoft.Json;

namespace Amberlane.Game;

/// <summary>Numbers books from 1 in the order in which they are first asked for, for the life of the installation.</summary>
public sealed class AnalyticBookOrderKeeper(string prefsKey)
{
    /// <summary>The entry that holds the number of the next new book.</summary>
    public const string OrderKey = "<books:count>";

    private readonly Dictionary<string, int> _ordered = Load(prefsKey) ?? new() { [OrderKey] = 1 };

    public int GetBookOrder(string bookId)
    {
        if (!_ordered.TryGetValue(bookId, out var order))
        {
            order = _ordered[bookId] = _ordered[OrderKey]++;
            Save();
        }

        return order;
    }

    public void Save() => Preferences.SetText(prefsKey, Json.Write(_ordered));

    private static Dictionary<string, int>? Load(string prefsKey)
    {
        if (!Preferences.Has(prefsKey))
        {
            return null;
        }

        try
        {
            var stored = Json.Read<Dictionary<string, int>>(Preferences.GetText(prefsKey));
            return stored?.ContainsKey(OrderKey) == true ? stored : throw new JsonException("It has no counter.");
        }
        catch (JsonException error)
        {
            GameLogger.LogWarning($"The book order '{prefsKey}' cannot be read and starts afresh. {error.Message}");
            return null;
        }
    }
}
