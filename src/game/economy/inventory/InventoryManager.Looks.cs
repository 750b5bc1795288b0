namespace Amberlane.Game;

public sealed partial class InventoryManager
{
    /// <summary>Makes a look item the player's own.</summary>
    public void PutBookItem(string bookId, string itemId, string itemType)
    {
        if (_state.BookItems.GetOrCreate(bookId).TryAdd(itemId, itemType))
        {
            DeletePaidBookItem(bookId, itemId);
        }

        _saveManager.Save();
    }

    /// <summary>Whether the look is the player's: kept in the state, or paid for at a look choice of the book.</summary>
    public bool BookItemExist(string bookId, string itemId) =>
        _state.BookItems.GetValueOrDefault(bookId)?.ContainsKey(itemId) == true || _bookManager.IsLookPaid(bookId, itemId);

    public void PutSeenBookItem(string bookId, string itemId, string itemType) =>
        _state.SeenBookItems.GetOrCreate(bookId).TryAdd(itemId, itemType);

    public bool SeenBookItemExist(string bookId, string itemId) =>
        _state.SeenBookItems.GetValueOrDefault(bookId)?.ContainsKey(itemId) == true;

    /// <summary>Records a paid look item that the player does not own yet, and its place in the story.</summary>
    public void PutPaidBookItem(
        string bookId, string chapterId, string vertexName, int optionId, string itemId, Enums.SelectableItemType itemType)
    {
        if (BookItemExist(bookId, itemId))
        {
            return;
        }

        if (!PaidBookItemExist(bookId, itemId))
        {
            _state.PaidBookItems.GetOrCreate(bookId)
                .Add(new PaidBookItem { ChapterId = chapterId, VertexName = vertexName, ItemId = itemId, ItemType = itemType });
        }

        _saveManager.Save();
        _eventManager.HandleHideLoadingPopUp();
    }

    public bool PaidBookItemExist(string bookId, string itemId) => GetPaidBookItem(bookId, itemId) != null;

    public PaidBookItem? GetPaidBookItem(string bookId, string itemId) =>
        _state.PaidBookItems.GetValueOrDefault(bookId)?.Find(item => item.ItemId == itemId);

    public string? GetPaidBookItemVertexName(string bookId, string itemId) => GetPaidBookItem(bookId, itemId)?.VertexName;

    public void DeletePaidBookItem(string bookId, string itemId)
    {
        if (GetPaidBookItem(bookId, itemId) is { } item)
        {
            _state.PaidBookItems[bookId].Remove(item);
        }
    }
}
