namespace Amberlane.Game;

/// <summary>A calendar day in either layout. Today's cell takes the reward, shows it and closes the window.</summary>
public abstract class CalendarCell : Component
{
    private const float TopPanelSeconds = 0.417f;
    private const float FlightGapSeconds = 0.5f;
    private const float LandingSeconds = 1.5f;

    [Inject] protected UIManager _uiManager = null!;
    [Inject] private NetworkManager _networkManager = null!;
    [Inject] private RewardManager _rewardManager = null!;
    [Inject] private SceneViewManager _sceneViewManager = null!;

    [Bound] private Button _collectBtn = null!;
    [Bound] protected Image _background = null!;
    [Bound] private Sprite _previousSprite = null!;
    [Bound] private Sprite _simpleSprite = null!;
    [Bound] private Sprite _todaySprite = null!;
    [Bound] protected Label _dayNumberText = null!;

    /// <summary>In the order of their flights.</summary>
    [Bound] protected CalendarReward[] _rewards = [];

    public CalendarDayItem.Data Day { get; private set; } = null!;

    /// <summary>From the tap until the window is told to close.</summary>
    public bool IsCollecting { get; private set; }

    public void SetData(CalendarDayItem.Data data)
    {
        Day = data;
        _collectBtn.Interactable = data.IsToday;
        UpdateView();
    }

    public void Collect()
    {
        IsCollecting = true;
        _collectBtn.Interactable = Day.CloseBtn.Interactable = false;
        _networkManager.AppCalendarTakeRewardRequest()
            .Then(() => { AsyncProcessor.Instance.StartRoutine(ShowReward()); })
            .Catch(error =>
            {
                // A refusal means that today's reward is gone; after any other failure the calendar may ask again.
                _rewardManager.IsCalendarRewardCollected |= error.Message == RequestRefusedException.CanNotTakeReward;
                Finish(borrowedTopPanel: false);
            });
    }

    protected override void OnBound() => _collectBtn.Clicked += Collect;

    protected virtual void UpdateView()
    {
        _background.Sprite = Day.IsPast ? _previousSprite : Day.IsToday ? _todaySprite : _simpleSprite;
        Array.ForEach(_rewards, reward => reward.Show(Day));
    }

    /// <summary>Keeps the player from opening the shop from a top panel that is shown for the flight alone.</summary>
    protected virtual void SetCountersClickable(bool clickable)
    {
    }

    private IEnumerator ShowReward()
    {
        var borrowsTopPanel = !_uiManager.IsOpened(Enums.UIBaseType.TopPanel);
        if (borrowsTopPanel)
        {
            _uiManager.Show(Enums.UIBaseType.TopPanel);
            SetCountersClickable(false);
            yield return Wait.Seconds(TopPanelSeconds);
        }

        foreach (var reward in _rewards.Where(reward => Day.Items.ContainsKey(reward.itemId)))
        {
            _uiManager.DoRewardAnimation(null, reward.icon.Node, reward.itemId);
            reward.ShowTaken();
            yield return Wait.Seconds(FlightGapSeconds);
        }

        yield return Wait.Seconds(LandingSeconds);
        yield return null;

        // The reward is granted whatever becomes of this request, and shows with the next profile.
        _networkManager.AppProfileGetRequest().Finally(() => Finish(borrowsTopPanel));
    }

    private void Finish(bool borrowedTopPanel)
    {
        var isReading = _sceneViewManager.CurrentViewType == Enums.SceneViewType.GameplayView;
        if (borrowedTopPanel && (isReading || _uiManager.IsOpened(Enums.UIBaseType.BankWindow)))
        {
            _uiManager.Hide(Enums.UIBaseType.TopPanel);
        }

        IsCollecting = false;
        _uiManager.Hide(Enums.UIBaseType.CalendarWindow);
        SetCountersClickable(true);
    }
}
