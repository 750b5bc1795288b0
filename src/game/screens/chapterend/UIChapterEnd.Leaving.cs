namespace Amberlane.Game;

// The two ways out of the book: to the menu, or to the preview of its next chapter.
public sealed partial class UIChapterEnd
{
    private const float PreviewOverlaySeconds = 0.5f;

    [Inject] private DayPassManager _dayPassManager = null!;

    [Bound] private Button _playBtn = null!;
    [Bound] private Label _playBtnText = null!;
    [Bound] private Button _mainMenuBtn = null!;

    private bool _isFinishDone;
    private bool _isFinishLate;
    private bool _isLeaving;
    private int _showings;

    private void SetupEndButtons()
    {
        var isLast = _chapter != null && ChapterId == _bookManager.CurBookLastChapterData?.Id;
        var isBookWhole = Extensions.IsExistsInCategory(_book?.Category ?? 0, Enums.BookCategoryType.FullyReleased);
        _playBtn.Node.Active = !(isLast && isBookWhole);
        _playBtnText.Text = LocalizationUtils.Format(playBtnPlayLocalizationKey, ("CHAPTER_NUM", ChapterNumber + 1));

        // Leaving before the server has heard of the finish books only the chapters before this one, so the buttons
        // wait for it a while. While the server refuses the state that the finish follows, the menu is open to the
        // player, the finish booking this chapter when it lands; the next chapter, which the server opens only after
        // the finish, tells the player why it waits.
        _mainMenuBtn.Interactable = IsOpened() && (_isFinishDone || _isFinishLate) && !_isLeaving;
        _playBtn.Interactable = _mainMenuBtn.Interactable && !isLast;
    }

    private void _on_main_menu() => Leave(() =>
    {
        _eventManager.HandleHideLoadingPopUp();
        AsyncProcessor.Instance.StartRoutine(CloseBookCoroutine(ShowBooksToRead));
    });

    private void _on_play()
    {
        if (!_isFinishDone)
        {
            _eventManager.HandleShowLineInfoPopUp(NetworkManager.ConnectionMessage);
            return;
        }

        _dayPassManager.CanShowComebackDayPass = true;
        Leave(() =>
        {
            _timeManager.DelayedCall(PreviewOverlaySeconds, _eventManager.HandleHideLoadingPopUp);
            AsyncProcessor.Instance.StartRoutine(CloseBookCoroutine(ShowPreview));
        });
    }

    private void Leave(Action closeBook)
    {
        if (_uiManager.IsAnimating(Enums.UIBaseType.BankWindow))
        {
            return;
        }

        _eventManager.HandleShowLoadingPopUp();
        BookHelper.Instance.SetActiveBooksButtonBlocker(true);
        _isLeaving = true;
        SetupEndButtons();
        if (_isNeedToShowReward || _isVipRewardShow || _isBonusRewardShow)
        {
            ShowBubbleAnimation(CompleteChapter);
        }
        else
        {
            UnlockCounters();
            CompleteChapter();
        }

        void CompleteChapter() => _bookManager.HandleCompleteBook().Finally(() =>
        {
            Hide();
            closeBook();
        });
    }

    private static IEnumerator CloseBookCoroutine(Action followUp)
    {
        yield return BookHelper.Instance.CloseBook();
        followUp();
        BookHelper.Instance.SetActiveBooksButtonBlocker(false);
    }

    private void ShowPreview()
    {
        _uiManager.SetData(Enums.UIBaseType.BookPreviewWindow, _bookId);
        _uiManager.Show(Enums.UIBaseType.BookPreviewWindow);
    }

    /// <summary>Suggests other books to a player who has never paid and cannot afford the next chapter.</summary>
    private void ShowBooksToRead()
    {
        var completedId = _bookManager.GetLastCompletedChapter(_bookId)?.Id;
        if (_bookManager.GetNextChapterId(_bookId, completedId) is { Length: > 0 } nextId
            && nextId != completedId
            && _bookManager.GetChapterData(_bookId, nextId)?.Cost is { } cost
            && _inventoryManager.sinceLastPayment < 0
            && _inventoryManager.Count(cost.Id) < cost.Count
            && _dayPassManager.GetDayPassForBook(_bookId) is not { active: true })
        {
            _uiManager.ShowWithData(Enums.UIBaseType.BooksToReadWindow, cost.Id);
        }
    }
}
