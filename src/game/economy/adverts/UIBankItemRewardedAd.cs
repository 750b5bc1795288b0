/*
 * Takes one shop video from press to reward and keeps the button, the looks and the timer text in
 * step with the wait. SetData loads the reward and the length of the wait through BankAdCooldown,
 * and UpdateTimer repaints on every second's tick. ShowAd covers the row and locks the currency
 * counters, HandleWatched starts the wait and has the server check the video, and Finish logs the
 * gain. Release undoes both cover and lock, so any path that ends after the lock has to reach it.
 */
namespace Amberlane.Game;

/// <summary>The shop's free video of one currency, which then counts down to the next.</summary>
public sealed class UIBankItemRewardedAd : SecondTicker
{
    private const string videoNotAvailableTerm = "ui/widget/bank_item_reward/video_not_available";
    private const float MessageSeconds = 1;

    [Inject] private AnalyticManager _analyticManager = null!;
    [Inject] private NetworkManager _networkManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;
    [Inject] private QuestManager _questManager = null!;
    [Inject] private RewardManager _rewardManager = null!;
    [Inject] private TimeManager _timeManager = null!;
    [Inject] private UIManager _uiManager = null!;

    [Bound] private Enums.CurrencyType _currencyType;
    [Bound] private Button _showAdBtn = null!;
    [Bound] private CurrencyItem _currencyItem = null!;
    [Bound] private Label _timerTxt = null!;
    [Bound] private string _timerTxtFreeTerm = "ui/widget/bank_item_reward/free_txt";
    [Bound] private Node[] _activeLook = [];
    [Bound] private Node[] _inactiveLook = [];
    [Bound] private RowCover _loadingContainer = null!;

    private BankRewardData? _data;
    /// <summary>
    /// While set, UpdateTimer returns early; otherwise the next tick would turn the button back on.
    /// </summary>
    private bool _isDisabled;
    private DelayedAction? _delayedAction;

    public bool IsCoolingDown => Cooldown.IsRunning;

    public Enums.AdType CurItemAdType => IsCrystal ? Enums.AdType.BankCryAd : Enums.AdType.BankKeyAd;

    private bool IsCrystal => _currencyType == Enums.CurrencyType.Crystal;

    /// <summary>
    /// Created on first use, because the currency and the manager are filled in only after
    /// construction.
    /// </summary>
    private BankAdCooldown Cooldown => field ??= new(_currencyType, _rewardManager);

    public void SetData()
    {
        if (Cooldown.Configure() is { } data)
        {
            _data = data;
            _currencyItem.SetData(ShopRewards.CurrencyOf(data.Id), $"{data.Count}");
            UpdateTimer();
        }
    }

    public void SetInteractableButton(bool value)
    {
        _showAdBtn.Interactable = value;
        _isDisabled = !value;
        // After enabling, this may turn the button off again if the wait is still running.
        UpdateTimer();
    }

    protected override void OnBound() => _showAdBtn.Clicked += ShowAd;

    protected override void HandleSecondTick() => UpdateTimer();

    private void UpdateTimer()
    {
        if (_isDisabled)
        {
            return;
        }

        // Read once, so that the button and both looks agree even if the wait ends meanwhile.
        var isWatchable = !Cooldown.IsRunning;
        _showAdBtn.Interactable = isWatchable;
        Array.ForEach(_activeLook, node => node.Active = isWatchable);
        Array.ForEach(_inactiveLook, node => node.Active = !isWatchable);
        if (isWatchable)
        {
            _timerTxt.Term = _timerTxtFreeTerm;
        }
        else
        {
            var left = TimeSpan.FromSeconds(Cooldown.RemainingSeconds);
            // Uses the total hours, so a wait of over a day keeps them: 90061 seconds read
            // 25:01:01, where Hours would give 1.
            _timerTxt.Text = $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
        }
    }

    private void ShowAd()
    {
        _loadingContainer.Show(true);
        if (_data is not { } reward || _pluginsManager.GetAvailableAd(CurItemAdType) == null)
        {
            // The counters are not locked yet, so this path takes down the cover itself instead of
            // calling Release.
            ShowNotAvailable();
            return;
        }

        // The grant must not show in the counters before the reward has flown there.
        _uiManager.WithTopPanel(panel => panel.LockCurrencyIndicators());
        _pluginsManager.ShowAd("Bank", CurItemAdType, () => HandleWatched(reward), Release);
    }

    private void HandleWatched(BankRewardData reward)
    {
        // The wait starts before the server is asked, so it runs whether or not the check
        // succeeds.
        Cooldown.Start();
        Runtime.Current.Jobs.Post(() =>
        {
            _analyticManager.StoreCurrencies();
            // The countdown is painted as soon as the check succeeds, and only then is the reward
            // shown. Finish runs as the callback of ShowReward; an error goes to Release instead.
            _networkManager.AppRewardedAdCheckRequest(CurItemAdType)
                .Then(UpdateTimer)
                .Then(() => _uiManager.ShowReward(new RewardData { Id = reward.Id, Count = reward.Count }, () => Finish(reward)))
                .Catch(error =>
                {
                    GameLogger.LogError(error.Message);
                    Release();
                });
        });
    }

    private void Finish(BankRewardData reward)
    {
        Release();
        var itemId = IsCrystal ? Constants.CurrencyCrystalId : Constants.CurrencyKeyId;
        _analyticManager.LogCreditedGain(itemId, reward.Count, CurItemAdType.ToString(), "VideoOffer");
        _questManager.UpdateAllQuestLists();
    }

    private void Release()
    {
        _loadingContainer.Show(false);
        _uiManager.WithTopPanel(panel => panel.UnlockCurrencyIndicators());
    }

    private void ShowNotAvailable()
    {
        _eventManager.HandleShowLineInfoPopUp(LocalizationUtils.GetTranslation(videoNotAvailableTerm), autoHide: false);
        // A hide still pending from an earlier press would cut the new message short. The message
        // does not hide itself, so this delayed call removes it together with the cover.
        _delayedAction?.Cancel();
        _delayedAction = _timeManager.DelayedCall(MessageSeconds, () =>
        {
            _eventManager.HandleHideLineInfoPopUp();
            _loadingContainer.Show(false);
        });
    }
}
