namespace Amberlane.Game;

/// <summary>The timed rewards: it follows the server's restoring of keys and keeps the daily and advert countdowns.</summary>
public sealed partial class RewardManager : BaseManager
{
    private const float RetrySeconds = 5;

    private RewardManagerState _state = null!;
    private bool _isRequestingProfile;
    private bool _needRequestProfile;
    private DelayedAction? _retry;

    public bool IsStateLoaded => _state != null;

    /// <summary>Seconds from the last profile to the next key; -1 before the first profile.</summary>
    public long TillEnergyUpdate { get; set; } = -1;

    /// <summary>Restarted by every profile.</summary>
    public TimerState EnergyRestoreRemaining { get; } = new();

    /// <summary>Seconds from the last profile to the new day's quests and videos.</summary>
    public long TillDailyReward { get; set; } = -1;

    /// <summary>Restarted by every profile.</summary>
    public TimerState DailyRewardRemaining { get; } = new();

    /// <summary>The index of the last daily video reward taken today; -1 for none.</summary>
    public int PendingAdIdx { get; set; } = -1;

    /// <summary>Seconds to the next key; negative once the moment has passed.</summary>
    public float EnergyCountdownRemaining => TillEnergyUpdate - EnergyRestoreRemaining.ElapsedSeconds;

    public bool IsEnergyRestoreAvailable =>
        _inventoryManager.Count(Constants.CurrencyKeyId) < ConfigManager.MainConfigData.Energy.MaxAmount;

    public float AdsCountdownRemaining => TillDailyReward - DailyRewardRemaining.ElapsedSeconds;

    public bool IsWatchingAdsRefreshed => AdsCountdownRemaining < 0;

    /// <summary>When the daily video was last found unavailable, in Unix milliseconds; -1 for never.</summary>
    public double NoAdTimerStartTime { get => _state.NoAdTimerStartTime; set => _state.NoAdTimerStartTime = value; }

    /// <summary>When the bank's crystal video was last watched, in Unix milliseconds; -1 for never.</summary>
    public double BankAdCrystalTimerStartTime
    {
        get => _state.BankAdCrystalTimerStartTime;
        set => _state.BankAdCrystalTimerStartTime = value;
    }

    /// <summary>When the bank's key video was last watched, in Unix milliseconds; -1 for never.</summary>
    public double BankAdKeyTimerStartTime
    {
        get => _state.BankAdKeyTimerStartTime;
        set => _state.BankAdKeyTimerStartTime = value;
    }

    private bool IsKeyDue => IsEnergyRestoreAvailable && EnergyCountdownRemaining <= 0 && TillEnergyUpdate != -1;

    public override void Initialize()
    {
        _eventManager.OnGameStateLoaded += gameState => _state = gameState.rewardManagerState;
        _eventManager.OnInventoryStateChanged += OnInventoryChanged;
        WatchQuests();
        _eventManager.OnApplicationPause += OnPause;
        GameLogger.Log("EnergyManager Initialized");
    }

    public override IEnumerator Start()
    {
        GameLogger.Log("EnergyManager Started");
        _eventManager.OnSceneViewChanged += HandleSceneChange;
        _networkManager.AppCalendarGetRequest();
        yield return null;
    }

    public override void Tick()
    {
        if (_state == null)
        {
            return;
        }

        _eventManager.HandleEnergyRestoreStateUpdated(IsEnergyRestoreAvailable);
        if (!_isRequestingProfile && (_needRequestProfile || IsKeyDue))
        {
            RequestProfile();
        }
    }

    /// <summary>Has the profile fetched again on the next frame.</summary>
    public void UpdateProfile() => _needRequestProfile = true;

    private void RequestProfile()
    {
        // A re-fetch asked for while this one is on its way may know of a grant that this answer left the server
        // before, so the wish is taken now and only given back when the answer is of no use.
        var wasNeeded = _needRequestProfile;
        (_isRequestingProfile, _needRequestProfile) = (true, false);
        var sinceAsked = new TimerState();
        sinceAsked.Reset();
        _networkManager.AppProfileGetRequest().Finally(() =>
        {
            // The request also ends well on a profile that could not be used; only a good one restarts the countdown.
            if (EnergyRestoreRemaining.ElapsedMillis <= sinceAsked.ElapsedMillis)
            {
                _isRequestingProfile = false;
            }
            else
            {
                _needRequestProfile |= wasNeeded;
                _retry = _timeManager.DelayedCall(RetrySeconds, () => _isRequestingProfile = false);
            }

            _questManager.UpdateAllQuestLists();
            GameLogger.Log("[TEST]: Update quest list!");
        });
    }

    private void OnInventoryChanged(InventoryManager.InventoryItemsEvent change)
    {
        if (change.ItemId == Constants.CurrencyKeyId && IsEnergyRestoreAvailable)
        {
            _state.EnergyCountdownTimestamp = GameManager.GetUnixTimestamp();
        }
    }

    private void OnPause(bool pause)
    {
        if (!pause && NetworkManager.IsAuthenticated)
        {
            _retry?.Cancel();
            _isRequestingProfile = false;
            _needRequestProfile = true;
        }
    }
}
