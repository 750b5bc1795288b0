/*
 * Works out how many looks of one type a book offers that the reader has not yet seen.
 */
namespace Amberlane.Game;

/// <summary>Counts the looks that wait in the dressing room unseen.</summary>
public static class NewLooks
{
    public static int Count(string bookId, Enums.SelectableItemType type)
    {
        var state = GameManager.GameState.InventoryManagerState;
        var category = Looks.Category(type);
        var paid = state.PaidBookItems.GetValueOrDefault(bookId)?.Count(item => item.ItemType == type) ?? 0;
        // With 3 book items, 1 paid and 2 seen it gives 2; a surplus of seen items gives 0.
        return Math.Max(0, OfCategory(state.BookItems) + paid - OfCategory(state.SeenBookItems));

        int OfCategory(Dictionary<string, Dictionary<string, string>> byBook) =>
            byBook.GetValueOrDefault(bookId)?.Values.Count(name => name == category) ?? 0;
    }
}
