/*
 * Fills the preview for one book and answers its controls. SetData is the way in: it lets go of
 * the old cover, stores the id, then runs ShowBook, LocalizeUpdate and UpdateUi in turn. UpdateUi
 * can also be called alone to refresh the day pass, the chapter count and the play button. The
 * helpers read the book through _bookId, so it must be set before they run. OnCreated connects
 * buttons and events, and OnDisabled takes the cover and the day pass cloud away.
 */
namespace Amberlane.Game;

/// <summary>What the preview says about a book, and what can be done with it.</summary>
public sealed partial class UIBookPreview : Component
{
    private const string ChaptersAvailableTerm = "ui/widget/book_view/chapters_available";
    private const string ChapterNumTerm = "ui/widget/book_view/chapter_num";

    [Inject] private UIManager _uiManager = null!;
    [Inject] private BookManager _bookManager = null!;
    [Inject] private TimeManager _timeManager = null!;
    [Inject] private AssetManager _assetManager = null!;
    [Inject] private SoundManager _soundManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;
    [Inject] private DayPassManager _dayPassManager = null!;

    [Bound] private Button _resetBtn = null!;
    [Bound] private Label? _releaseStatusTxt;
    [Bound] private Label _chapterNumTxt = null!;
    [Bound] private Label? _nameTxtLocalized;
    [Bound] private Label? _chapterDescTxtLocalized;
    [Bound] private Toggle _addToFavoriteToggle = null!;
    [Bound] private Node? _langIconObject;
    [Bound] private Label _likesCountLabel = null!;
    [Bound] private BookTagWidget? _leftTag;
    [Bound] private BookTagWidget? _rightTag;

    /// <summary>
    /// Empty until the first SetData; UpdateUi, ReleaseCover and the reset handler take that as
    /// having no book.
    /// </summary>
    private string _bookId = "";

    /// <summary>The book that the game opened by itself at its start, if it did.</summary>
    public static string? FirstLaunchedBookId => Runtime.Current.Own<PlayMode>().BookId;

    /// <summary>
    /// Asked for at each read, so it follows the reader's progress; it can be null.
    /// </summary>
    private string? CurChapterId => _bookManager.GetCurChapterId(_bookId);

    private ChapterData? CurChapter => _bookManager.GetChapterData(_bookId, CurChapterId);

    /// <summary>
    /// A book without data counts as not released.
    /// </summary>
    private bool IsReleased => _bookManager.GetBookData(_bookId)?.IsReadable() == true;

    public static void SetPlayMode(string bookId) => Runtime.Current.Own<PlayMode>().BookId = bookId;

    public void SetData(string bookId)
    {
        GameLogger.Log("DEBUG: preview set data");
        if (bookId != _bookId)
        {
            // Has to come before _bookId is overwritten, since it unloads by the old id. Setting
            // the same book again keeps its cover loaded.
            ReleaseCover();
        }

        _bookId = bookId;
        // An id without book data is stored, but the views are not filled from it.
        if (_bookManager.GetBookData(bookId) is not { } book)
        {
            return;
        }

        _likesCountLabel.Text = StringUtils.NumberToFormattedString(book.Likes);
        BookTagWidget.ShowPair(bookId, _leftTag, _rightTag);
        ShowBook(book);
        LocalizeUpdate();
        // Runs after ShowBook, which makes the button interactable for any book not announced; the
        // other way round, a completed book's button would come back to life.
        UpdateUi();
    }

    public void UpdateUi()
    {
        if (_bookId.Length == 0)
        {
            return;
        }

        SetupDayPass();
        var chapters = _bookManager.GetBookData(_bookId)?.Chapters ?? [];
        // Counts the unbroken run from the start: if chapters 1, 2 and 4 of 5 are translated, this
        // gives 2.
        var translated = chapters.TakeWhile(chapter => _bookManager.IsChapterLocalized(_bookId, chapter.Id)).Count();
        _releaseStatusTxt?.Text =
            LocalizationUtils.Format(ChaptersAvailableTerm, ("BOOK_CHAPTER", translated), ("BOOK_CHAPTER_COUNT", chapters.Length));
        UpdatePlayButton();
    }

    /// <summary>
    /// The icon needs both a released book and a translated current chapter.
    /// </summary>
    public void LocalizeUpdate() => _langIconObject?.Active = IsReleased && _bookManager.IsChapterLocalized(_bookId, CurChapterId);

    public void ShowPreview()
    {
        MenuHelper.instance.ShowBookPreview(true);
        _coverImg.FadeTo(1, 0.3f);
        _soundManager.Play(SoundEnum.Open);
    }

    public void _on_reset()
    {
        // The book is handed over before the window is shown, so it opens with its data.
        _uiManager.SetData(Enums.UIBaseType.ResetWindow, _bookId);
        _uiManager.Show(Enums.UIBaseType.ResetWindow);
    }

    public void _on_close()
    {
        // Other books are suggested only if every condition holds: the current chapter has a cost,
        // sinceLastPayment is negative, the player holds too little, the chapter is not purchased
        // and no day pass runs. With a cost of 2, holding 1 passes the count test and holding 2
        // does not.
        if (CurChapter is { Cost: { } cost } chapter
            && _inventoryManager.sinceLastPayment < 0
            && _inventoryManager.Count(cost.Id) < cost.Count
            && !_bookManager.IsChapterPurchased(_bookId, chapter.Id)
            && _dayPassManager.GetDayPassForBook(_bookId) is not { active: true })
        {
            _uiManager.ShowWithData(Enums.UIBaseType.BooksToReadWindow, cost.Id);
        }
    }

    public void _on_add_to_favorite(bool isOn)
    {
        if (isOn)
        {
            // The inventory changes before the event goes out, so listeners that ask it find the
            // new state.
            _inventoryManager.PutBookToFavorites(_bookId);
            _eventManager.HandleBookAddedToFavorites(_bookId);
        }
        else
        {
            _inventoryManager.RemoveBookFromFavorites(_bookId);
            _eventManager.HandleBookRemovedFromFavourites(_bookId);
        }
    }

    protected override void OnCreated()
    {
        _playBtn.AddListener(_on_play);
        _resetBtn.Clicked += _on_reset;
        _addToFavoriteToggle.Changed += _on_add_to_favorite;
        _dayPassButton.Clicked += _on_handle_day_pass_buy_button;
        _eventManager.OnBookReset += _on_handle_reset;
        _eventManager.OnChapterReset += _on_handle_reset;
        _dayPassManager.OnOfferActivated += _on_handle_day_pass_activated;
        _dayPassManager.OnOfferExpired += _on_handle_day_pass_expired;
        Terms.Current.LanguageChanged += LocalizeUpdate;
        // The window's answers are connected only when its loading has finished. They act on the
        // book shown at the time of the answer.
        _uiManager.LoadWindow(Enums.UIBaseType.UnlocalizedChapterWindow).Then(window =>
        {
            var question = (UnlocalizedChapterConfirmWindow)window;
            question.OnAccept += HandleBookOpenConfirm;
            question.OnCancel += HandleBookOpenCancel;
        });
    }

    protected override void OnDisabled()
    {
        // Stops the loading as well, so a cover does not arrive while the preview is disabled.
        ClearCover();
        _dayPassCloud.Hide(forceHide: true);
    }

    private void _on_handle_reset()
    {
        if (_bookId.Length > 0)
        {
            SetData(_bookId);
        }

        // Enables the button at once instead of after the wait that SetData has just begun.
        _playBtn.SetEnabled(true);
    }

    private void ShowBook(BookData book)
    {
        var comingSoon = book.IsIn(Enums.BookCategoryType.ComingSoon);
        // The three cases exclude each other, with the coming soon category first. A book in none
        // of them gets no cover and no play button.
        var released = !comingSoon && book.IsReadable();
        var announced = !comingSoon && !released && _bookManager.IsNewBookComingSoon(_bookId);
        var hasCover = comingSoon || released || announced;
        // Array positions start at 0, so the chapter at index 2 is shown as 3. Books not released
        // use 1.
        var chapterNumber = released ? Array.IndexOf(book.Chapters, CurChapter) + 1 : 1;

        _nameTxtLocalized?.Term = book.NameKey;
        // A released book shows its current chapter's description, others the book's own; a
        // missing key becomes an empty term.
        _chapterDescTxtLocalized?.Term = released ? CurChapter?.DescriptionKey ?? "" : book.DescriptionKey ?? "";
        _chapterNumTxt.Text = released || announced ? LocalizationUtils.Format(ChapterNumTerm, ("BOOK_CHAPTER", chapterNumber)) : "";
        _playBtn.SetActive(hasCover);
        _playBtn.SetInteractable(!announced);
        _resetBtn.Node.Active = released;
        _addToFavoriteToggle.Node.Active = released || announced;
        // Set silently so that showing the stored state does not come back as a click and change
        // the favorites.
        _addToFavoriteToggle.SetSilently(_inventoryManager.IsBookInFavorites(_bookId));
        ShowCover(hasCover);
    }

    /// <summary>
    /// Held by the running game's Runtime rather than in a static field, so the id belongs to that
    /// runtime.
    /// </summary>
    private sealed class PlayMode
    {
        public string? BookId;
    }
}
