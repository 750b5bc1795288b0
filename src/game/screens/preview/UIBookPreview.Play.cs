/*
 * Decides what the play button says, when it can be pressed and where a press leads.
 * UpdatePlayButton sets its text, price and state. _on_play opens the book directly or first asks
 * about a missing translation, and the answer comes back through HandleBookOpenConfirm or
 * HandleBookOpenCancel.
 */
namespace Amberlane.Game;

public sealed partial class UIBookPreview
{
    private const string PlayTerm = "ui/widget/book_view/btn_play";
    private const string ContinueTerm = "ui/widget/book_view/btn_continue";
    private const string CompletedTerm = "ui/widget/book_view/btn_complete";
    private const string ComingSoonTerm = "ui/menu/book_preview/coming_soon";
    private const float PlayDelaySeconds = 0.5f;

    [Bound] private ButtonGroup _playBtn = null!;
    [Bound] private ChapterPrice _price = null!;

    private DelayedAction? _enablePlay;

    /// <summary>Whether the chapter about to begin is the one at which the translation stops.</summary>
    private bool IsAtEndOfTranslation
    {
        get
        {
            var (first, current) = (_bookManager.GetFirstChapterId(_bookId), CurChapterId);
            var started = _bookManager.IsChapterStarted(_bookId, current);
            // Before any reading, or when an id is missing, only the first chapter's translation
            // counts.
            if (string.IsNullOrEmpty(current) || string.IsNullOrEmpty(first) || (current == first && !started))
            {
                return !IsLocalized(first);
            }

            // With chapters 1 to 3 translated, an unstarted chapter 4 gives true. Chapter 5 gives
            // false since the one before it is untranslated too, and so does chapter 4 once
            // started.
            return !IsLocalized(current) && IsLocalized(first) && !started && IsLocalized(_bookManager.GetPrevChapterId(_bookId, current));
        }
    }

    public void _on_play()
    {
        _playBtn.SetEnabled(false);
        if (!IsReleased)
        {
            _eventManager.HandleHideLoadingPopUp();
            return;
        }

        // Read before the window is hidden on the next line. When it is not open, null clears an
        // earlier choice.
        BooksToReadWindow.ChosenBookId = _uiManager.IsOpened(Enums.UIBaseType.BooksToReadWindow) ? _bookId : null;
        _uiManager.Hide(Enums.UIBaseType.BooksToReadWindow);
        if (IsAtEndOfTranslation)
        {
            _eventManager.HandleHideLoadingPopUp();
            _uiManager.ShowWithData(Enums.UIBaseType.UnlocalizedChapterWindow, null);
        }
        else
        {
            HandleBookOpenConfirm();
        }
    }

    public void HandleBookOpenConfirm()
    {
        _uiManager.Hide(Enums.UIBaseType.UnlocalizedChapterWindow);
        // The button was disabled by the press; the callback handed to OpenBook enables it again.
        _bookManager.OpenBook(_bookId, fromStart: false, "BookPreview", () => _playBtn.SetEnabled(true));
    }

    public void HandleBookOpenCancel()
    {
        _playBtn.SetEnabled(true);
        _uiManager.Hide(Enums.UIBaseType.UnlocalizedChapterWindow);
    }

    private bool IsLocalized(string? chapterId) => _bookManager.IsChapterLocalized(_bookId, chapterId);

    private void UpdatePlayButton()
    {
        // An enabling left over from the last book would wake the button of a completed one.
        _enablePlay?.Cancel();
        if (_bookManager.IsNewBookComingSoon(_bookId))
        {
            _price.Show(null, ChapterPrice.PreviewIcon);
            _playBtn.SetText(LocalizationUtils.GetTranslation(ComingSoonTerm));
            return;
        }

        _playBtn.SetEnabled(false);
        // A null cost hides the price, which is the case for unreleased books and purchased
        // chapters.
        var shown = IsReleased && !_bookManager.IsChapterPurchased(_bookId, CurChapterId) ? CurChapter?.Cost : null;
        _price.Show(shown, ChapterPrice.PreviewIcon);
        if (_bookManager.IsBookCompleted(_bookId))
        {
            // Returning here skips the delayed enabling below, so a completed book's button stays
            // off.
            _playBtn.SetInteractable(false);
            _playBtn.SetText(LocalizationUtils.GetTranslation(CompletedTerm));
            return;
        }

        // The button wakes half a second after the refresh. The call is kept so that the next
        // refresh can cancel it.
        _enablePlay = _timeManager.DelayedCall(PlayDelaySeconds, () => _playBtn.SetEnabled(true));
        _playBtn.SetText(LocalizationUtils.GetTranslation(_bookManager.IsChapterStarted(_bookId, CurChapterId) ? ContinueTerm : PlayTerm));
    }
}
