/*
 * Carries a press on the row through to the reward. For a rung, Collect refreshes the profile,
 * gets the reward pop-up and shows the video; once it is watched, the server checks it, the pop-up
 * is shown, and the profile is read again before the gain is logged. _isProcessingAd is set from
 * the press until Release, which the success, failure and error paths each call. The row for the
 * shop just opens the bank window.
 */
namespace Amberlane.Game;

/// <summary>A rung of the day's ladder of videos, or the row that leads to the shop's videos.</summary>
public sealed partial class DailyAdItem : Component
{
    public const int BankShortcutId = 4;

    [Inject] private EventManager _eventManager = null!;
    [Inject] private UIManager _uiManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;
    [Inject] private RewardManager _rewardManager = null!;
    [Inject] private NetworkManager _networkManager = null!;
    [Inject] private AnalyticManager _analyticManager = null!;
    [Inject] private QuestManager _questManager = null!;

    [Bound] private Button _collectBtn = null!;
    [Bound] private CurrencyItem _rewardItem = null!;
    [Bound] private Node? _separator;
    [Bound] private Node? _flyTo;
    [Bound] private RowCover _loadingContainer = null!;

    /// <summary>
    /// Negative until SetData; Collect and UpdateState both ignore a negative id.
    /// </summary>
    private int _id = -2;
    private bool _isProcessingAd;

    /// <summary>
    /// Null when the configuration has no adverts or the id lies outside the list; Collect then
    /// starts no video.
    /// </summary>
    private RewardData? Reward => _id == BankShortcutId
        ? ConfigManager.MainConfigData.Ads?.CurrentBank?.FirstOrDefault()
        : ConfigManager.MainConfigData.Ads?.NewRewards.ElementAtOrDefault(_id);

    private bool IsAdAvailable => _pluginsManager.GetAvailableAd(Enums.AdType.DailyAd) != null;

    /// <summary>The id is a place in the ladder, or <see cref="BankShortcutId"/>.</summary>
    public void SetData(int id)
    {
        _id = id;
        _rewardItem.SetData(Reward?.Icon, $"x{Reward?.Count}");
        UpdateState();
    }

    public void HideSeparator() => _separator?.Active = false;

    protected override void OnBound()
    {
        _collectBtn.Clicked += Collect;
        _collectBtn.Interactable = false;
    }

    protected override void OnEnabled()
    {
        _eventManager.OnHalfSecondTick += HandleHalfSecondTick;
        // Refreshes at once, so the row does not show an old look until the next tick.
        UpdateState();
    }

    protected override void OnDisabled() => _eventManager.OnHalfSecondTick -= HandleHalfSecondTick;

    private void Collect()
    {
        if (_id < 0)
        {
            return;
        }

        // Blocks a second press straight away. For a rung it stays off until Release or a change
        // of state, since SetState does not repaint an unchanged state; the shop row gets it back
        // on a tick while a shop video is available.
        _collectBtn.Interactable = false;
        if (_id == BankShortcutId)
        {
            _uiManager.ShowWithData(Enums.UIBaseType.BankWindow, Enums.BankItemType.Crystal);
        }
        else if (!_isProcessingAd && State == AdItemState.Ready && Reward is { } reward)
        {
            _loadingContainer.Show(true);
            // Set before the requests go out. The pop-up is fetched in Finally, so a failed
            // profile read does not stop the video.
            _isProcessingAd = true;

            // The video is reported as the one after the last that the profile knows of.
            _networkManager.AppProfileGetRequest()
                .Finally(() => _uiManager.GetRewardPopUp().Then(popUp => ShowAd(popUp, reward)).Catch(GiveUp));
        }
    }

    private void ShowAd(UIRewardPopUp popUp, RewardData reward)
    {
        popUp.SetData(reward.Icon, reward, reward.Icon);
        _analyticManager.StoreCurrencies();
        // Success is posted to Jobs instead of being handled inside the plugin's callback; failure
        // is handled in the callback itself.
        _pluginsManager.ShowAd(
            "Daily",
            Enums.AdType.DailyAd,
            () => Runtime.Current.Jobs.Post(() => ProcessVideoOfferWatched(popUp, reward)),
            HandleFailed);
    }

    /// <summary>
    /// The pop-up appears only after the server has accepted the check. The gain is logged if the
    /// second profile read succeeds, but the row is released either way.
    /// </summary>
    private void ProcessVideoOfferWatched(UIRewardPopUp popUp, RewardData reward) =>
        _networkManager.AppRewardedAdCheckRequest(Enums.AdType.DailyAd).Then(() =>
        {
            GameLogger.Log("[DailyAdItem]: ProcessVideoOfferWatched");

            // The server counts the first rung for the advert quest too, whose row would otherwise offer that video again.
            _questManager.UpdateDailyQuestList();
            popUp.Show(() => _networkManager.AppProfileGetRequest().Then(() => LogGain(reward)).Finally(Release), _flyTo != null);
        }).Catch(GiveUp);

    private void LogGain(RewardData reward)
    {
        _analyticManager.LogCreditedGain(Constants.CurrencyCrystalId, reward.Count, reward.Id, "DailyVideoReward");
        _analyticManager.LogCreditedGain(Constants.CurrencyKeyId, reward.Count, reward.Id, "DailyVideoReward");
    }

    private void HandleFailed()
    {
        Release();
        GameLogger.Log("[DailyAdItem]: Ad failed or skipped");
        // With another video at hand the rung can be pressed again at once; otherwise the wait
        // begins and a later tick can turn it Pending.
        if (!IsAdAvailable)
        {
            StartNoAdTimer();
        }
    }

    private void GiveUp(Exception error)
    {
        GameLogger.LogError(error.Message);
        Release();
    }

    private void Release()
    {
        _isProcessingAd = false;
        // Follows the state instead of simply turning on, because the ladder may have moved during
        // the video and made this rung Completed.
        _collectBtn.Interactable = State == AdItemState.Ready;
        _loadingContainer.Show(false);
    }

    private void StartNoAdTimer() => _rewardManager.NoAdTimerStartTime = TimeUtils.CurrentUnixTime - 1;
}
