/*
 * Shows the last played book with its current chapter and lets the player resume it or open its
 * preview. On enabling, SetData picks the book and reads its chapter, then UpdateUi writes the
 * texts and sets the button; a reset goes through ChapterUpdateUi, which keeps the book but reads
 * the chapter again. UpdateUi has to follow a chapter read, because it derives _isContinue from
 * _chapterData, and _on_play chooses its path by that flag.
 */
namespace Amberlane.Game;

/// <summary>The head of the featured page: the book read last, and the way back into it.</summary>
public sealed class UILastPlayedBook : Component
{
    [Inject] private EventManager _eventManager = null!;
    [Inject] private BookManager _bookManager = null!;
    [Inject] private UIManager _uiManager = null!;
    [Inject] private TimeManager _timeManager = null!;

    [Bound] private Button _playButton = null!;
    [Bound] private Label _nameTxt = null!;
    [Bound] private Label _chapterDescTxt = null!;
    [Bound] private Label _playBtnTxt = null!;
    [Bound] private IconLoader _iconLoader = null!;
    [Bound] private string _chapterLastPlayedBookDescTxtTerm = "ui/widget/book_view/last_played_book_description";
    [Bound] private string _playBtnTxtPlayLocalizationKey = "ui/widget/book_view/btn_play";
    [Bound] private string _playBtnTxtContinueLocalizationKey = "ui/widget/book_view/btn_continue";
    [Bound] private string _playBtnTxtCompletedLocalizationKey = "ui/widget/book_view/btn_complete";

    private BookData? _bookData;
    private ChapterData? _chapterData;
    /// <summary>
    /// The pending timer that turns the play button on, kept so that the next UpdateUi can cancel
    /// it.
    /// </summary>
    private DelayedAction? _enablePlay;
    private bool _isContinue;

    private string BookId => _bookData?.Id ?? "";

    public void SetData()
    {
        var list = ConfigManager.BookListConfigData;
        var lastPlayed = _bookManager.LastPlayedBookId;
        // Falls back to the first listed book when the last played one is not in the list. An
        // empty list leaves null, which UpdateUi and OnEnabled check for.
        _bookData = list.ContainsBook(lastPlayed) ? list.FindBook(lastPlayed) : list.Books.FirstOrDefault();
        ReadChapter();
    }

    public void UpdateUi()
    {
        // Cancelled before anything else, or a timer from an earlier call could enable the button
        // after this one has disabled it for a completed or missing book.
        _enablePlay?.Cancel();
        if (_bookData == null)
        {
            _playButton.Interactable = false;
            return;
        }

        _isContinue = _bookManager.IsChapterStarted(BookId, _chapterData?.Id);
        _nameTxt.Term = _bookData.NameKey;
        // IndexOf counts from zero, so the third chapter has index 2 and is shown as 3. A chapter
        // that is not found gives -1 and is shown as 0.
        _chapterDescTxt.Text = LocalizationUtils.Format(
            _chapterLastPlayedBookDescTxtTerm,
            ("BOOK_CHAPTER", Array.IndexOf(_bookData.Chapters, _chapterData) + 1),
            ("DESCRIPTION", LocalizationUtils.GetTranslation(_chapterData?.DescriptionKey)));
        if (_bookManager.IsBookCompleted(BookId))
        {
            _playButton.Interactable = false;
            _playBtnTxt.Term = _playBtnTxtCompletedLocalizationKey;
        }
        else
        {
            _enablePlay = _timeManager.DelayedCall(0.5f, () => _playButton.Interactable = true);
            _playBtnTxt.Term = _isContinue ? _playBtnTxtContinueLocalizationKey : _playBtnTxtPlayLocalizationKey;
        }
    }

    public void ChapterUpdateUi()
    {
        ReadChapter();
        UpdateUi();
    }

    public void _on_play()
    {
        // A tap is dropped while the bank window is animating.
        if (_uiManager.IsAnimating(Enums.UIBaseType.BankWindow))
        {
            return;
        }

        if (_isContinue)
        {
            _bookManager.OpenBook(BookId, fromStart: false, "LastPlayedBook");
        }
        else
        {
            // The preview is given its book before it is shown.
            _uiManager.SetData(Enums.UIBaseType.BookPreviewWindow, BookId);
            _uiManager.Show(Enums.UIBaseType.BookPreviewWindow);
        }
    }

    protected override void OnCreated()
    {
        _playButton.Clicked += _on_play;
        // The chapter description is stored as finished text, not as a term, so it has to be
        // formatted again in the new language.
        Terms.Current.LanguageChanged += UpdateUi;
        _eventManager.OnBookReset += ChapterUpdateUi;
        _eventManager.OnChapterReset += ChapterUpdateUi;
    }

    protected override void OnEnabled()
    {
        SetData();
        UpdateUi();
        if (_bookData == null)
        {
            return;
        }

        var (sprite, bundle) = _bookManager.GetBookCoverInfo(BookId, Enums.BookCoverType.Landscape);
        if (_iconLoader.MainImage.Sprite?.Name != sprite)
        {
            // Another book's cover is removed so that it is not seen while the new one loads; a
            // matching cover stays and does not blink.
            _iconLoader.MainImage.Sprite = null;
        }

        _iconLoader.Show();
        _iconLoader.SetData(bundle, sprite);
    }

    /// <summary>
    /// Has to run after _bookData changes, so that the book and chapter stay a pair.
    /// </summary>
    private void ReadChapter() =>
        _chapterData = _bookData == null ? null : _bookManager.GetChapterData(BookId, _bookManager.GetCurChapterId(BookId));
}
