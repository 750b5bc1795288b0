/*
 * Starts a chapter or a whole book over, on the server first and in the local state only after the
 * server has agreed. Queued choices are flushed before either request, and the profile is
 * refreshed at the end. A chapter reset keeps the book and empties that chapter, while a book
 * reset drops the book's whole state. ResetChapterRequest clears nothing locally itself: that is
 * left to its onSuccess, as Done does for ResetChapter.
 */
namespace Amberlane.Game;

public sealed partial class BookManager
{
    /// <summary>Starts a chapter over, for its price. Nothing happens for a book that was never opened.</summary>
    /// <param name="callback">Runs as soon as the request is on its way.</param>
    public void ResetChapter(
        string bookId, string chapterId, Action? callback = null, Action? onSuccess = null, Action? onFailed = null)
    {
        // None of the three callbacks runs in this case.
        if (GetBookState(bookId) is not { } book)
        {
            return;
        }

        _eventManager.HandleShowLoadingPopUp();
        _uiManager.Hide(Enums.UIBaseType.BookPreviewWindow);
        // Read before the request, since a reset can change which chapter is current; it need not
        // be chapterId.
        var current = GetChapterData(bookId, GetCurChapterId(bookId));
        ResetChapterRequest(bookId, chapterId, Done, Unaffordable, onFail: _eventManager.HandleHideLoadingPopUp);
        callback?.Invoke();

        void Done()
        {
            // The local state goes first, so that onSuccess and the reset event already find the
            // chapter empty.
            ForgetChapter(book, bookId, chapterId);
            LogChapterPrice(bookId, current);
            _analyticManager.LogEvent_BookReset(GetBookOrder(bookId), "Chapter", bookId);
            _eventManager.HandleHideLoadingPopUp();
            onSuccess?.Invoke();
            _eventManager.HandleChapterReset();
            _eventManager.HandleHideLoadingPopUp();
        }

        void Unaffordable()
        {
            StartNotEnoughItemsFlow(bookId, current?.Id);
            onFailed?.Invoke();
            _eventManager.HandleHideLoadingPopUp();
        }
    }

    /// <summary>
    /// A flush that fails skips the request and lands in Catch, as does an exception from
    /// onSuccess.
    /// </summary>
    public void ResetChapterRequest(
        string bookId, string chapterId, Action? onSuccess, Action? onNotEnoughItems, Action? onFail = null) => FlushBatch()
        .Then(() => _networkManager.AppResetChapterRequest(bookId, chapterId, _inventoryManager.BookCharacterReputations))
        .Then(() => onSuccess?.Invoke())
        .Catch(error => HandleRefusal(error, onNotEnoughItems, onFail))
        .Then(RefreshProfile);

    /// <summary>Starts the whole book over.</summary>
    public void ResetBook(string bookId, Action? onSuccess = null) => FlushBatch()
        .Then(() => _networkManager.AppResetBookRequest(bookId))
        .Then(() =>
        {
            // From here GetBookState gives null for the book, so ResetChapter does nothing until
            // it has a state again.
            AllBooks?.Remove(bookId);
            _inventoryManager.ClearDeactivatedOptions(bookId);
            _inventoryManager.ClearReputations(bookId);
            _inventoryManager.ResetSelectedOptions(bookId, null);
            onSuccess?.Invoke();
            _eventManager.HandleBookReset();
        })
        .Catch(error => GameLogger.LogError($"{error.Message}\n{error.StackTrace}"))
        .Then(RefreshProfile);

    private void ForgetChapter(BookState book, string bookId, string chapterId)
    {
        // A chapter without a state is not given one.
        if (book.Chapters.ContainsKey(chapterId))
        {
            book.Chapters[chapterId] = new ChapterState();
        }

        foreach (var character in book.Characters.Values)
        {
            character.Reputation.ResetAlreadyGained(chapterId);
        }

        // Without a vertex EnqueueWithPosition queues nothing, so the old reading position is not
        // sent after the reset.
        CurVertex = null;
        _inventoryManager.ClearDeactivatedOptions(bookId);
        _inventoryManager.ResetAchievements(bookId, chapterId);
        _inventoryManager.ResetSelectedOptions(bookId, chapterId);
    }
}
