namespace Amberlane.Game;

public sealed partial class InventoryManager
{
    private const string addedPopupKey = "ui/popup/inventory_added";
    private const string removedPopupKey = "ui/popup/inventory_removed";

    /// <summary>The book stays a favourite whatever the server says to the like.</summary>
    public void PutBookToFavorites(string bookId)
    {
        if (!_state.FavoriteBooks.Add(bookId))
        {
            return;
        }

        var like = _networkManager.AppLikeBookRequest(bookId);
        _eventManager.HandleShowLineInfoPopUp(LocalizationUtils.GetTranslation(addedPopupKey));
        _saveManager.Save();
        like.Then(() => CountLike(bookId)).Catch(error => GameLogger.LogError($"Book like error: {error}"));
    }

    public void RemoveBookFromFavorites(string bookId)
    {
        if (_state.FavoriteBooks.Remove(bookId))
        {
            _eventManager.HandleShowLineInfoPopUp(LocalizationUtils.GetTranslation(removedPopupKey));
        }
    }

    public bool IsBookInFavorites(string bookId) => _state.FavoriteBooks.Contains(bookId);

    public HashSet<string> GetFavoriteBooks() => _state.FavoriteBooks;

    private void CountLike(string bookId)
    {
        // An announced book can be liked too, and it is not in the list of released ones.
        if (_bookManager.GetBookData(bookId) is { } book)
        {
            _analyticManager.LogEvent_BookLiked(++book.Likes, bookId);
        }
    }
}
