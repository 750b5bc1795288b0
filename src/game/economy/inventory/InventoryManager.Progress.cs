/*
 * Records the player's progress as sets of string keys: chapters started and completed, books
 * completed, chapter rewards and drawings. Each Put method goes through AddAndSave, which saves
 * only when the entry is new. A key joins the book id with a chapter or item id, and its separator
 * differs from set to set, so a query must build its key exactly as the matching Put does.
 */
namespace Amberlane.Game;

public sealed partial class InventoryManager
{
    public void PutChapterStarted(string bookId, string chapterId) => AddAndSave(_state.ChaptersStarted, bookId + chapterId);

    public bool IsChapterStarted(string bookId, string chapterId) => _state.ChaptersStarted.Contains(bookId + chapterId);

    public void PutChapterComplete(string bookId, string chapterId) => AddAndSave(_state.ChaptersComplete, bookId + chapterId);

    /// <summary>
    /// The count runs over the chapters of all books together.
    /// </summary>
    public int GetChaptersCompleteCount() => _state.ChaptersComplete.Count;

    /// <summary>A book that is still being released is never complete.</summary>
    public void PutBookComplete(string bookId)
    {
        // A book id that the book list does not contain is left out as well.
        if (ConfigManager.BookListConfigData.Books.Any(book =>
            book.Id == bookId && Extensions.IsExistsInCategory(book.Category, Enums.BookCategoryType.FullyReleased)))
        {
            AddAndSave(_state.BooksComplete, bookId);
        }
    }

    /// <summary>
    /// Callers get the live set, so an entry added through it would bypass the save.
    /// </summary>
    public HashSet<string> GetBooksComplete() => _state.BooksComplete;

    public int GetBooksCompleteCount() => _state.BooksComplete.Count;

    public void PutChapterReward(string bookId, string chapterId) => AddAndSave(_state.ChapterRewards, $"{bookId}_{chapterId}");

    public bool ChapterRewardExist(string bookId, string chapterId) => _state.ChapterRewards.Contains($"{bookId}_{chapterId}");

    public void PutDrawingItem(string bookId, string itemId) => AddAndSave(_state.DrawingItems, $"{bookId}${itemId}");

    public bool DrawingExist(string bookId, string itemId) => _state.DrawingItems.Contains($"{bookId}${itemId}");

    /// <summary>
    /// Add returns false for an entry already present, so repeated calls cost no save.
    /// </summary>
    private void AddAndSave(HashSet<string> set, string entry)
    {
        if (set.Add(entry))
        {
            _saveManager.Save();
        }
    }
}
