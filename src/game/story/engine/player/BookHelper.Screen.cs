/*
 * Keeps the title, progress, buttons and notices around the story up to date. The story's steps
 * change _remainVertexPath and call UpdateProgressBars, which draws it as a share of the chapter
 * through Progress, while UpdateView also rebuilds the title and the button states. Taps on the
 * top and bottom areas lead to ShowTopArea, and a timer calls HideTopArea later. Achievements
 * share one panel, so those that arrive while it is busy wait in _achievementsQueue and are taken
 * up as it closes.
 */
namespace Amberlane.Game;

// The screen around the story: the top area, the progress, the buttons and the notices.
public sealed partial class BookHelper
{
    private const string topPanelTxtLocalizationKey = "ui/widget/book_helper_txt";
    private const float TopAreaSeconds = 5;

    private readonly Queue<AchievementData> _achievementsQueue = new();

    [Bound] private UIBookTopPanel _bookTopPanel = null!;
    [Bound] private UITopPanelProgressBar _topPanelProgressBar = null!;
    [Bound] private Bar _bottomProgressBar = null!;
    [Bound] private Button _topAreaBtn = null!;
    [Bound] private Button _botAreaBtn = null!;
    [Bound] private Button _oneTimeOfferBtn = null!;
    [Bound] private Button _rewardWindowBtn = null!;
    [Bound] private DressingRoomButton _dressingRoomBtn = null!;
    [Bound] private CharactersWindowButton _charactersWindowButton = null!;
    [Bound] private UIArtGalleryButton _artGalleryButton = null!;
    [Bound] private Node _buttonBlocker = null!;

    private DelayedAction? _topAreaHideDelayedAction;
    /// <summary>
    /// The last name that had a translation; the title falls back on it when the lookup gives
    /// nothing.
    /// </summary>
    private string _lastBookName = "";
    private string _chapterTitle = "";

    // The steps left on the longest way to the chapter's end; -1 while that is unknown.
    private int _remainVertexPath = -1;

    public static UIBookTopPanel BookTopPanel => Instance._bookTopPanel;

    /// <summary>Where a won illustration flies to.</summary>
    public Node ArtGalleryRect => _artGalleryButton.rect;

    /// <summary>How much of the chapter has been read, from 0 to 1; null while that is unknown.</summary>
    public float? Progress => _remainVertexPath >= 0 && _bookManager.MaxGraphLenght is > 0 and var length
        ? Math.Clamp((length - _remainVertexPath) / (float)length, 0, 1)
        : null;

    /// <summary>The windows that cover the story switch this off.</summary>
    public void SetSwipeDetection(bool value)
    {
        // With no current view this assignment is skipped, but the dressing room window still gets
        // the value.
        _curCmdHelper?.IsDetectSwipes = value;
        _uiManager.SetData(Enums.UIBaseType.DressingRoomWindow, value);
    }

    public void SetInteractableDressingRoomBtn(bool value) => _dressingRoomBtn.SetEnable(value);

    public void SetActiveBooksButtonBlocker(bool value) => _buttonBlocker.Active = value;

    public void SetArtGalleryInteractable(bool value) => _artGalleryButton.button.Interactable = value;

    /// <summary>Brings the title, the progress and the buttons up to date.</summary>
    public void UpdateView()
    {
        // LanguageChanged also calls this method, so it can run with no book open.
        if (_bookManager.CurBookState is not { } state)
        {
            return;
        }

        var book = ConfigManager.BookListConfigData.FindBook(BookId);
        if (LocalizationUtils.GetTranslation(book?.NameKey) is { Length: > 0 } name)
        {
            _lastBookName = name;
        }

        var chapterId = _bookManager.CurChapterId;
        var pattern = LocalizationUtils.GetTranslation(topPanelTxtLocalizationKey);
        // Chapters are numbered by position: index 2 in the book's list reads as 3. A book missing
        // from the list leaves the number blank.
        var title = StringUtils.Replace(pattern, new Dictionary<string, string?>
        {
            ["BOOK_NAME"] = _lastBookName,
            ["BOOK_CHAPTER"] = book == null ? "" : $"{Array.FindIndex(book.Chapters, chapter => chapter.Id == chapterId) + 1}",
        });
        _chapterTitle = title;
        UpdateProgressBars();

        _dressingRoomBtn.SetEnable(state.IsDressingRoomEnabled);
        _charactersWindowButton.Node.Active = _bookManager.CurBookConfig!.CharactersWindowData is { ItemData.Length: > 0 };
        _artGalleryButton.UpdateState();
    }

    public void UpdateBottomProgressBar() => _bottomProgressBar.Value = Progress ?? 0;

    // At every step as well: the story may go on by itself while the top area is up.
    private void UpdateProgressBars()
    {
        // With a length of 40 and 10 steps left, Progress is 0.75 and the text gets (75%). The
        // cast drops fractions, so 100% appears only when Progress reaches 1; an unknown progress
        // adds no text and empties the bar.
        _topPanelProgressBar.SetText(_chapterTitle, Progress is { } read ? $" ({(int)(read * 100)}%)" : "");
        _topPanelProgressBar.SetProgress(Progress ?? 0);
        UpdateBottomProgressBar();
    }

    public void ShowTopArea()
    {
        if (_uiManager.IsOpened(Enums.UIBaseType.AchievementPanel))
        {
            return;
        }

        UpdateView();
        // These buttons show even before progress is known; the panel itself waits for
        // _remainVertexPath.
        Run(_bookTopPanel.ShowRewardAndOfferButtons());
        if (_remainVertexPath >= 0)
        {
            Run(_bookTopPanel.Show());
        }
    }

    public void HideTopArea() => Run(_bookTopPanel.Hide());

    protected override void OnEnabled()
    {
        CloseCharactersWindow();
        // OnFrame turns it on again once the current view is done.
        _nextCmdBtn.Node.Active = false;
        if (_pluginsManager.IsBannerShowed && _inventoryManager.sinceLastPayment < 0)
        {
            GameLogger.Log("Show banner while enter book");
            _pluginsManager.ShowBanner();
        }

        _process_panel_area_click();
    }

    private static void _on_one_time_offer_click() => GameLogger.Log(nameof(_on_one_time_offer_click));

    private void RefreshProgress()
    {
        // Must come before UpdateView, which draws the progress from this field.
        _remainVertexPath = _bookManager.GetProgressVertexPath();
        UpdateView();
    }

    private void SetTopAreaEdge(float height) => _topAreaBtn.Node.AnchorMin = new Vector2(0, height);

    private void CloseCharactersWindow()
    {
        if (_uiManager.GetWindow(Enums.UIBaseType.CharactersWindow) != null)
        {
            _uiManager.ForceHide(Enums.UIBaseType.CharactersWindow);
        }
    }

    private void _process_panel_area_click()
    {
        // A tap restarts the countdown: taps at 0 and 3 seconds hide the area at 8. During
        // DressingRoomTutor no timer is set, so the area stays until something else hides it.
        _topAreaHideDelayedAction?.Cancel();
        ShowTopArea();
        if (_curCmdType != CmdType.DressingRoomTutor)
        {
            _topAreaHideDelayedAction = _timeManager.DelayedCall(TopAreaSeconds, HideTopArea);
        }
    }

    private void _on_reward_window_click()
    {
        // Clicks during the top panel's animation are dropped; the reward window opens after the
        // panel's own Show has completed.
        if (!_uiManager.IsAnimating(Enums.UIBaseType.TopPanel))
        {
            _uiManager.Show(Enums.UIBaseType.TopPanel).Then(() => _uiManager.Show(Enums.UIBaseType.RewardWindow));
        }
    }

    private void _on_dressing_room_click()
    {
        SetSwipeDetection(false);
        _uiManager.Show(Enums.UIBaseType.DressingRoomWindow);
    }

    private void _process_new_achievement(AchievementData achievement)
    {
        if (achievement.Invisible)
        {
            return;
        }

        HideTopArea();
        _uiManager.LoadWindow(Enums.UIBaseType.AchievementPanel).Then(window =>
        {
            // Removing before adding keeps a single subscription however many achievements pass
            // through here; a second one would take two entries from the queue at one close.
            window.OnHideComplete -= _process_queued_achievement;
            window.OnHideComplete += _process_queued_achievement;
            if (window.IsOpened() || window.IsAnimating())
            {
                _achievementsQueue.Enqueue(achievement);
            }
            else
            {
                ((AchievementPanel)window).SetData(achievement.NameKey, achievement.DescriptionKey);
                _uiManager.Show(Enums.UIBaseType.AchievementPanel);
            }
        });
    }

    private void _process_queued_achievement()
    {
        // Takes one entry per close: if B and C arrive while A is up, closing A brings up B, and
        // closing B brings up C.
        if (_achievementsQueue.TryDequeue(out var achievement))
        {
            _process_new_achievement(achievement);
        }
    }

    private void _on_show_vip_info_pop_up(string bookId, string chapter, string vertex)
    {
        var triggers = ConfigManager.GameSettings?.VipTriggers ?? [];
        // All three parts must match the same trigger. Without settings the list is empty and the
        // pop-up stays away.
        if (triggers.Any(at => at.BookId == bookId && at.Chapter == chapter && at.Vertex == vertex)
            && !_bankManager.IsVipPlayer
            && _questManager.IsQuestsContainsVipRewardExist()
            && !_inventoryManager.IsVIPInfoPopUpBeenShown())
        {
            _uiManager.Show(Enums.UIBaseType.VipOfferInfoPopUp);

            // A kill that loses the mark only shows the pop-up once more, when the story comes here again.
            _saveManager.ByTheStory(_inventoryManager.ToBlockShowingVIPInfoPopUp);
        }
    }
}
