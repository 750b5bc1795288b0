namespace Amberlane.Game;

/// <summary>The bar at the top of the screen: the logo corner, the key and crystal counters and their hints.</summary>
public sealed partial class TopPanel : UIBase
{
    private const float SlideSeconds = 0.417f;

    [Inject] private UIManager _uiManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private BankManager _bankManager = null!;
    [Inject] private SceneViewManager _sceneViewManager = null!;

    [Bound] private Node _panel = null!;
    [Bound] private UILogo _logo = null!;
    [Bound] private Button _logoBtn = null!;
    [Bound] private Button _backToCategoriesBtn = null!;
    [Bound] private InventoryItemCountHelper _keyCounter = null!;
    [Bound] private InventoryItemCountHelper _cryCounter = null!;
    [Bound] private Node _bar = null!;

    private Sequence _showSequence = null!;
    private float _hiddenY;

    public Node keyContainer => _keyCounter.Node;

    public Node keyContainerIcon => _keyCounter.Icon;

    public Node cryContainer => _cryCounter.Node;

    public Node cryContainerIcon => _cryCounter.Icon;

    public Button BackToCategoriesBtn => _backToCategoriesBtn;

    private bool IsInMenu => _sceneViewManager.CurrentViewType == Enums.SceneViewType.MenuView;

    private bool IsUnderRewardPopUp => _uiManager.IsOpened(Enums.UIBaseType.RewardPopUpWindow)
        || _uiManager.IsAnimating(Enums.UIBaseType.RewardPopUpWindow);

    public override void Initialize()
    {
        keyContainer.Active = cryContainer.Active = false;
        FollowWindows();

        var shownY = _panel.Y;
        _panel.Y = _hiddenY = shownY + _panel.Height;
        _showSequence = new Sequence(this).Append(_panel.MoveYTo(shownY, SlideSeconds).From(_hiddenY));
        foreach (var icon in new[] { keyContainerIcon, cryContainerIcon })
        {
            _showSequence.Insert(0, icon.ScaleTo(1.5f, SlideSeconds).From(Vector2.One));
            _showSequence.Insert(SlideSeconds, icon.ScaleTo(1, SlideSeconds));
        }

        _showSequence.Pause();
        _logoBtn.Clicked += HandleLogoClicked;
        _backToCategoriesBtn.Clicked += _logo.HandleCloseButton;
        _bankManager.OnVIPStatusUpdate += HandleVipChanged;
        Terms.Current.LanguageChanged += RedrawCloudTexts;
        HandleVipChanged();
    }

    /// <param name="data">The logo's new <see cref="Enums.UILogoState"/>.</param>
    public override void SetData(object? data)
    {
        if (data is Enums.UILogoState state)
        {
            _logo.State = state;
        }
    }

    public bool IsLogoAnimating() => _logo.IsAnimating;

    /// <summary>Holds both numbers still until they are unlocked, which is usually when a reward lands.</summary>
    public void LockCurrencyIndicators() => ForBothCounters(counter => counter.Lock());

    public void UnlockCurrencyIndicators() => ForBothCounters(counter => counter.Unlock());

    public void DisableCurrencyButtons() => ForBothCounters(counter => counter.DisableBtn());

    public void EnableCurrencyButtons() => ForBothCounters(counter => counter.EnableBtn());

    public string GetCurrencyIndicatorText(Enums.CurrencyType type) =>
        (type == Enums.CurrencyType.Key ? _keyCounter : _cryCounter).TextValue;

    protected override IEnumerator DoShowAnimation()
    {
        _showSequence.Restart();

        // Under the reward pop-up, whose own counters stand where these come to rest, it does not slide in: sliding, it
        // would show a second row of counters, and its logo cut by the screen's edge.
        if (IsUnderRewardPopUp)
        {
            _showSequence.Finish();
        }

        UpdateBar();
        Node.Active = keyContainer.Active = cryContainer.Active = true;
        yield return null;
        if (IsInMenu && _states.Count == 0)
        {
            SetCloudsEnabled(true);
        }

        yield return Wait.Seconds(SlideSeconds);
    }

    protected override IEnumerator DoHideAnimation()
    {
        // Those who show it for a reward hide it as the reward lands, and the pop-up is still up then.
        while (IsUnderRewardPopUp)
        {
            yield return null;
        }

        SetCloudsEnabled(false);
        yield return _panel.MoveYTo(_hiddenY, SlideSeconds);
        Node.Active = false;
    }

    private void ForBothCounters(Action<InventoryItemCountHelper> act)
    {
        act(_keyCounter);
        act(_cryCounter);
    }
}
