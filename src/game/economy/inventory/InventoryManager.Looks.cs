using LookType = Amberlane.Game.Enums.SelectableItemType;

namespace Amberlane.Game;

// A look is owned by its character, its kind and its id. Only the heroine's clothes and hair are kept here, for the
// dressing room, so a look kept here is hers: the state never held any other character's.
public sealed partial class InventoryManager
{
    /// <summary>Makes a look item the heroine's own.</summary>
    public void PutBookItem(string bookId, string itemId, string itemType)
    {
        if (WardrobeKeys.Add(_state.BookItems.GetOrCreate(bookId), itemType, itemId))
        {
            DeletePaidBookItem(bookId, itemId, itemType);
        }

        _saveManager.Save();
    }

    /// <summary>
    /// Whether the look is the character's: kept for the heroine in the state, or paid for at a look choice of the book
    /// that offers that character a look of that kind.
    /// </summary>
    public bool BookItemExist(string bookId, string characterId, LookType itemType, string itemId) =>
        (characterId == CastEditor.Heroine && itemType != LookType.Character
            && WardrobeKeys.Holds(_state.BookItems.GetValueOrDefault(bookId), Looks.Category(itemType), itemId))
        || _bookManager.IsLookPaid(bookId, characterId, itemType, itemId);

    public void PutSeenBookItem(string bookId, string itemId, string itemType) =>
        WardrobeKeys.Add(_state.SeenBookItems.GetOrCreate(bookId), itemType, itemId);

    public bool SeenBookItemExist(string bookId, LookType itemType, string itemId) =>
        WardrobeKeys.Holds(_state.SeenBookItems.GetValueOrDefault(bookId), Looks.Category(itemType), itemId);

    /// <summary>Records a paid look item that the heroine does not own yet, and its place in the story.</summary>
    public void PutPaidBookItem(string bookId, string chapterId, string vertexName, int optionId, string itemId, LookType itemType)
    {
        if (BookItemExist(bookId, CastEditor.Heroine, itemType, itemId))
        {
            return;
        }

        if (!PaidBookItemExist(bookId, itemType, itemId))
        {
            _state.PaidBookItems.GetOrCreate(bookId)
                .Add(new PaidBookItem { ChapterId = chapterId, VertexName = vertexName, ItemId = itemId, ItemType = itemType });
        }

        _saveManager.Save();
    }

    public bool PaidBookItemExist(string bookId, LookType itemType, string itemId) => GetPaidBookItem(bookId, itemType, itemId) != null;

    public PaidBookItem? GetPaidBookItem(string bookId, LookType itemType, string itemId) =>
        _state.PaidBookItems.GetValueOrDefault(bookId)?.Find(item => item.ItemId == itemId && item.ItemType == itemType);

    public string? GetPaidBookItemVertexName(string bookId, LookType itemType, string itemId) =>
        GetPaidBookItem(bookId, itemType, itemId)?.VertexName;

    private void DeletePaidBookItem(string bookId, string itemId, string itemType)
    {
        if (_state.PaidBookItems.GetValueOrDefault(bookId)?.Find(item => item.ItemId == itemId
            && Looks.Category(item.ItemType) == itemType) is { } item)
        {
            _state.PaidBookItems[bookId].Remove(item);
        }
    }
}
