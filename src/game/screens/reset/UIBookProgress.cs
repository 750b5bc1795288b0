/*
 * Shows a book's name and the price of its current chapter, and resets either on request. SetData
 * comes first: it stores the id that the handlers work on and decides which buttons can be
 * pressed. CurChapter is looked up anew at each use, so the handlers check it again instead of
 * trusting what SetData saw.
 */
namespace Amberlane.Game;

/// <summary>Offers to start a book, or the chapter that the player is in, over again.</summary>
public sealed class UIBookProgress : Component
{
    [Inject] private BookManager _bookManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;
    [Inject] private UIManager _uiManager = null!;
    [Inject] private DayPassManager _dayPassManager = null!;
    [Inject] private AnalyticManager _analyticManager = null!;

    [Bound] private Button _resetBookBtn = null!;
    [Bound] private Button _resetChapterBtn = null!;
    [Bound] private Button _closeBtn = null!;
    [Bound] private Label _nameTxtLocalized = null!;
    [Bound] private ChapterPrice _price = null!;

    private string _bookId = "";

    private ChapterData? CurChapter => _bookManager.GetChapterData(_bookId, _bookManager.GetCurChapterId(_bookId));

    public void SetData(string bookId)
    {
        _bookId = bookId;
        var books = ConfigManager.BookListConfigData;
        _nameTxtLocalized.Term = books.ContainsBook(bookId) ? books.FindBook(bookId)!.NameKey : "";

        var chapter = CurChapter;
        var purchased = _bookManager.IsChapterPurchased(bookId, chapter?.Id);
        // The price is null when the chapter is purchased, when an active day pass covers the
        // book, or when there is no chapter; otherwise it is the chapter's cost.
        var shown = purchased || _dayPassManager.GetDayPassForBook(bookId) is { active: true } ? null : chapter?.Cost;
        _price.Show(shown, ChapterPrice.ResetIcon);

        SetInteractable(chapter != null && _bookManager.GetBookState(bookId) != null);
        // The &= can only narrow the line above. A book with a saved state but an unpurchased
        // chapter can thus be reset as a whole, but not by chapter.
        _resetChapterBtn.Interactable &= purchased && _bookManager.GetChapterState(bookId, chapter?.Id) != null
            && !string.IsNullOrEmpty(_bookManager.GetBookProgress(bookId)?.CurrentVertex);
    }

    public void _on_reset_book()
    {
        if (CurChapter == null)
        {
            Hide();
            return;
        }

        // The success callback may run after SetData has stored another id, so it works with this
        // copy.
        var bookId = _bookId;
        SetInteractable(false);
        _bookManager.ResetBook(bookId, onSuccess: () => _inventoryManager.ResetAchievements(bookId));
        Hide();
        _analyticManager.LogEvent_BookReset(_bookManager.GetBookOrder(bookId), "Book", bookId);
    }

    public void _on_reset_chapter()
    {
        if (CurChapter is { } chapter && _bookManager.IsChapterStarted(_bookId, chapter.Id))
        {
            // Hide is the callback here, so the window stays up until the manager has answered,
            // while a book reset closes it at once.
            _bookManager.ResetChapter(_bookId, chapter.Id, callback: Hide);
        }
        else
        {
            Hide();
        }
    }

    public void Hide()
    {
        _uiManager.Hide(Enums.UIBaseType.ResetWindow);
        // Turns both buttons on whatever SetData had decided; the next SetData decides again.
        SetInteractable(true);
    }

    public void SetInteractable(bool interactable) => _resetBookBtn.Interactable = _resetChapterBtn.Interactable = interactable;

    protected override void OnCreated()
    {
        _resetBookBtn.Clicked += _on_reset_book;
        _resetChapterBtn.Clicked += _on_reset_chapter;
        _closeBtn.Clicked += Hide;
    }
}
