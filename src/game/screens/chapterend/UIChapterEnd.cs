/*
 * Runs the chapter-end window from its opening to the server's answer about the finished chapter.
 * DoShowAnimation loads the open book through SetData, records the reward, draws the rows and
 * sends the finish request, with the loading indicator shown meanwhile. The answer, complete or
 * late, goes through Whilst to a handler that sets a flag, hides the indicator and refreshes the
 * exit buttons. The class's other parts share _book, _chapter and these flags, so SetData must
 * have filled them before any part draws.
 */
namespace Amberlane.Game;

/// <summary>Follows a chapter's last line: reports the chapter, shows its rewards and leads out of the book.</summary>
public sealed partial class UIChapterEnd : UIBase
{
    private const string chapterDescLocalizationKey = "ui/widget/chapter_end/description_txt";
    private const string playBtnPlayLocalizationKey = "ui/widget/chapter_end/btn_next_chapter";

    [Inject] private UIManager _uiManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private BookManager _bookManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;
    [Inject] private BankManager _bankManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;
    [Inject] private AnalyticManager _analyticManager = null!;
    [Inject] private RateUsManager _rateUsManager = null!;
    [Inject] private SceneViewManager _sceneViewManager = null!;

    [Bound] private Animatron _chapterShowAnimation = null!;
    [Bound] private Animatron _chapterHideAnimation = null!;
    [Bound] private Label _chapterDescTxt = null!;
    [Bound] private IconLoader _iconLoader = null!;
    [Bound] private Label _likesCountLabel = null!;
    [Bound] private BookEndLikeButton _likeButton = null!;

    private string _bookId = "";
    private BookData? _book;

    // Once the server has heard of the finish, the book manager's current chapter is the next one.
    private ChapterData? _chapter;

    private string ChapterId => _chapter?.Id ?? "";

    /// <summary>
    /// Counts from 1, and is 0 when the chapter is not among the book's, as FindIndex then gives
    /// -1.
    /// </summary>
    private int ChapterNumber => Array.FindIndex(_book?.Chapters ?? [], chapter => chapter.Id == ChapterId) + 1;

    public override void Initialize()
    {
        _playBtn.Clicked += _on_play;
        _mainMenuBtn.Clicked += _on_main_menu;
        _watchAdBtn.Clicked += _on_show_ad;
        _vipOfferButton.Clicked += on_show_vip_offer;
        _likeButton.OnClicked += OnLikeClicked;
        _bankManager.OnVIPStatusUpdate += OnVipStatusUpdate;
        // SetupEndButtons requires the window to be opened. An answer that arrives during the show
        // animation leaves the buttons off, and this call turns them on.
        OnShowComplete += SetupEndButtons;
    }

    /// <param name="data">The id of the open book.</param>
    public override void SetData(object? data)
    {
        _bookId = data as string ?? "";
        // Anything but a string clears the id and leaves the rest of the previous showing in
        // place.
        if (data is not string)
        {
            return;
        }

        _book = _bookManager.GetBookData(_bookId);
        // The book and the chapter come first, as every setup call below reads them, directly or
        // through ChapterId and ChapterNumber.
        _chapter = _bookManager.CurChapterData;
        _isFinishDone = _isFinishLate = _isLeaving = false;
        // The bonus only grows while the window is open, so without this the previous chapter's
        // amount would carry over.
        _bonusCrystal = 0;
        // Leaving faded the rows out, so they are made visible again for this showing.
        Array.ForEach([_chapterRow, _vipRow, _bonusRow], row => row.Appear());

        var cover = _bookManager.GetBookCoverInfo(_bookId, Enums.BookCoverType.Landscape);
        _iconLoader.MainImage.Sprite = null;
        _iconLoader.Show();
        _iconLoader.SetData(cover.BundleName, cover.SpriteName);
        _chapterDescTxt.Text = _book == null ? "" : LocalizationUtils.Format(
            chapterDescLocalizationKey,
            ("BOOK_NAME", LocalizationUtils.GetTranslation(_book.NameKey)),
            ("CHAPTER_NUM", ChapterNumber));
        SetupEndButtons();
        SetupAdsReward();
        SetupLikesButton();
    }

    protected override IEnumerator DoShowAnimation()
    {
        // Loads the open book whatever data was passed before, and must precede the rest, which
        // uses its id, chapter and flags.
        SetData(_bookManager.CurBookId);
        Node.Active = true;
        if (_sceneViewManager.CurrentViewType == Enums.SceneViewType.GameplayView)
        {
            _pluginsManager.HideBanner();
            GameLogger.Log("Hide banner from Chapter End Window");
        }

        // SetData has already asked whether the reward exists. Asked after this record, the answer
        // could be that it does, and the row and the advert would be withheld.
        if (_isNeedToShowReward)
        {
            _inventoryManager.PutChapterReward(_bookId, ChapterId);
        }

        _rateUsManager.CurrentBookId = _bookId;
        _rateUsManager.CheckTriggers(_bookId, ChapterId);
        // Waits until here because the rows depend on _isNeedToShowReward, which SetData has just
        // worked out.
        HandleVipState();
        _uiManager.ShowWithData(Enums.UIBaseType.TopPanel, Enums.UILogoState.Base).Then(panel => panel.ShowWhenIdle());
        _chapterShowAnimation.Play();
        ShowLoadingContainer(true);
        SendLogEventChapterCompleted();
        // Numbers this showing for the callbacks. If the first request answers when the window is
        // in its second showing, 1 no longer equals 2 and the answer is dropped.
        var showing = ++_showings;
        _bookManager.FinishChapterRequest(
            _bookId,
            ChapterId,
            onComplete: () => Whilst(showing, HandleFinishEnded),
            onLate: () => Whilst(showing, HandleFinishLate));
        GameManager.GameState!.BookManagerState.StartsFromBook = false;
        yield return Wait.Seconds(_chapterShowAnimation.Duration);
        // Holds the counters until the rewards land or the player leaves, when UnlockCounters
        // releases them.
        _uiManager.WithTopPanel(panel => panel.LockCurrencyIndicators());
    }

    protected override IEnumerator DoHideAnimation()
    {
        _chapterHideAnimation.Play();
        yield return Wait.Seconds(_chapterHideAnimation.Duration);
        Node.Active = false;
    }

    private void HandleFinishEnded()
    {
        _isFinishDone = true;
        ShowLoadingContainer(false);
        SetupEndButtons();
    }

    // The server has yet to take the state that the finish follows: the player may leave for the menu meanwhile.
    private void HandleFinishLate()
    {
        // Opens the menu button only in effect: _on_play still looks at _isFinishDone and shows a
        // message instead of leaving.
        _isFinishLate = true;
        ShowLoadingContainer(false);
        SetupEndButtons();
    }

    // A finish that lands after the window has been shown again, for another chapter, is not this one's.
    private void Whilst(int showing, Action action)
    {
        if (showing == _showings)
        {
            action();
        }
    }

    private void SendLogEventChapterCompleted()
    {
        // Without a book state or an entry for "You" the looks are logged as empty strings, and
        // the event is still sent.
        var heroine = _bookManager.CurBookState?.Characters.GetValueOrDefault("You");
        _analyticManager.LogEvent_ChapterCompleted(
            heroine?.ClothId ?? "",
            heroine?.HairId ?? "",
            heroine?.BodyId ?? "",
            _bookManager.GetBookOrder(_bookId),
            _bookManager.GetChapterCostType(_bookId, ChapterId),
            _bookId);
    }

    private void SetupLikesButton()
    {
        _likesCountLabel.Text = StringUtils.NumberToFormattedString(_book?.Likes ?? 0);
        // The button keeps its state between showings, so both cases set it: one marks it liked,
        // the other makes it tappable again.
        if (_inventoryManager.IsBookInFavorites(_bookId))
        {
            _likeButton.SetLike();
        }
        else
        {
            _likeButton.Reset();
        }
    }

    private void OnLikeClicked()
    {
        _inventoryManager.PutBookToFavorites(_bookId);
        _eventManager.HandleBookAddedToFavorites(_bookId);
    }
}
