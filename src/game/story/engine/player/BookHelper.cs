namespace Amberlane.Game;

/// <summary>The chapter player: it walks the chapter's graph, drives the command views and runs the screen around them.</summary>
public sealed partial class BookHelper : Component
{
    private const float NextLockSeconds = 1;

    [Inject] private AnalyticManager _analyticManager = null!;
    [Inject] private AssetManager _assetManager = null!;
    [Inject] private BankManager _bankManager = null!;
    [Inject] private BatchManager _batchManager = null!;
    [Inject] private BookManager _bookManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;
    [Inject] private QuestManager _questManager = null!;
    [Inject] private SaveManager _saveManager = null!;
    [Inject] private SoundManager _soundManager = null!;
    [Inject] private TimeManager _timeManager = null!;
    [Inject] private UIManager _uiManager = null!;

    [Bound] private Button _homeBtn = null!;
    [Bound] private Button _homeBtnLeftArrow = null!;
    [Bound] private Button _nextCmdBtn = null!;
    [Bound] private TapToContinueHelper _tapToContinue = null!;
    [Bound] private float _tapToContinueDelay = 5;

    private BookSoundHelper _bookSoundHelper = null!;
    private float _offsetForBanner;
    private float _tapToContinueTimer;
    private bool _tapToContinueEnabled;

    public static BookHelper Instance => Runtime.Current.Own<Slot>().Player;

    /// <summary>The view of the command being played; null between views.</summary>
    public ICmdBase? CurrentView => _curCmdHelper;

    /// <summary>Whether a tap on the story would advance it now.</summary>
    public bool AwaitsTap => CanAdvance && _nextCmdBtn is { IsLive: true, Interactable: true };

    private BookState OpenBook => _bookManager.CurBookState!;

    private ChapterState OpenChapter => _bookManager.CurChapterState!;

    private string BookId => _bookManager.CurBookId;

    // Not OnCreated: the screen is inactive until a book opens, and the bank and the windows call the player before that.
    protected override void OnBound()
    {
        Runtime.Current.Own<Slot>().Player = this;
        _homeBtn.Clicked += _on_home_clicked;
        _homeBtnLeftArrow.Clicked += _on_home_clicked;
        _topAreaBtn.Clicked += _process_panel_area_click;
        _botAreaBtn.Clicked += _process_panel_area_click;
        _nextCmdBtn.Clicked += _on_next_cmd;
        _dressingRoomBtn.Button.Clicked += _on_dressing_room_click;
        _oneTimeOfferBtn.Clicked += _on_one_time_offer_click;
        _rewardWindowBtn.Clicked += _on_reward_window_click;

        _eventManager.OnBookInitialized += _on_run;
        _eventManager.OnNewAchievement += _process_new_achievement;
        _eventManager.cmdExecutedTrigger += _on_show_vip_info_pop_up;
        Terms.Current.LanguageChanged += UpdateView;
        _bookSoundHelper = Node.Require<BookSoundHelper>();
    }

    protected override void OnCreated() => _offsetForBanner = _pluginsManager.GetBannerOffset();

    protected override void OnFrame()
    {
        // Idle time counts only while a tap would read on: not while the line comes in, nor over a view still on its way out.
        if (_tapToContinueEnabled && CanAdvance && (_tapToContinueTimer += Time.Delta) >= _tapToContinueDelay)
        {
            _tapToContinue.Show(ShowTopArea);
            SetTapToContinue(false);
        }

        _nextCmdBtn.Node.Active = _curCmdHelper?.IsDone == true;
        DebugAutoClick();
    }

    private static Routine Run(IEnumerator steps) => AsyncProcessor.Instance.StartRoutine(steps);

    private void SetTapToContinue(bool enabled) => (_tapToContinueEnabled, _tapToContinueTimer) = (enabled, 0);

    private void _on_next_cmd()
    {
        _nextCmdBtn.Interactable = false;
        _timeManager.DelayedCall(NextLockSeconds, () => _nextCmdBtn.Interactable = true);
        _tapToContinue.Hide(HideTopArea);
        GameLogger.Log(
            $"_curCmdHelper {_curCmdHelper} \n  _curCmdHelper.IsDone:{_curCmdHelper?.IsDone} \n " +
            $" _curCmdHelper.IsShowDone {_curCmdHelper?.IsShowDone} \n _curCmdHelper.IsHideDone {_curCmdHelper?.IsHideDone}");
        NextCmd(-1, force: false);
    }

    private sealed class Slot
    {
        public BookHelper Player = null!;
    }
}
