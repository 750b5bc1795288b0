/*
 * Runs the video side of a daily quest row, from the wait before a video to the reward after it.
 * Watch blocks the button, locks the currency indicators and asks for an advert; a watched video
 * is then checked with the server, and its reward popup leads to Refresh. A failed video or check
 * ends in OnVideoFailed, which lifts the block and unlocks the indicators. The button needs two
 * flags at once: one follows the wait and the running video, the other follows advert availability
 * and is read on the second tick.
 */
using DailyQuest = Amberlane.Game.NetworkManager.DailyQuestListResponse.DailyQuest;

namespace Amberlane.Game;

// The advert quest: each of its steps is a video, with a wait before it and a reward of its own.
public sealed partial class DailyQuestItem
{
    private const string WatchTerm = "ui/widget/daily_quest_item/watch_btn";
    private const int HouseVideoStep = 2;

    [Inject] private PluginsManager _pluginsManager = null!;
    [Inject] private NetworkManager _networkManager = null!;

    [Bound] private Button _watchBtn = null!;
    [Bound] private Label _watchBtnTxt = null!;

    private bool _watchAvailableByState = true;
    private bool _watchAvailableByAds = true;

    /// <summary>How many videos were watched today.</summary>
    public int CurrentStep => Quest is { tasks: [var task, ..] } quest ? task.progress + (task.total * (quest.current - 1)) : 0;

    /// <summary>
    /// CurrentStep counts finished stages too: progress 2 of 5 in stage 2 is 2 + 5 * 1 = 7. The
    /// clamp makes late steps repeat the last entry, so step 7 in a table of 6 takes entry 5. A
    /// missing or empty table gives null.
    /// </summary>
    public BankRewardData? CurrentAdsReward =>
        ConfigManager.MainConfigData.Ads.DailyAds is { Length: > 0 } ads ? ads[Math.Clamp(CurrentStep, 0, ads.Length - 1)] : null;

    private bool WatchAvailable => _watchAvailableByState && _watchAvailableByAds;

    private TopPanel? TopPanel => _uiManager.GetWindow(Enums.UIBaseType.TopPanel) as TopPanel;

    /// <summary>The seconds to wait for the next video, as of the last list.</summary>
    public long GetRemainWatchTime() => Quest is { tasks: [{ sinceUpdated: >= 0 } task, ..] } && CurrentAdsReward is { } reward
        ? reward.DelayInSeconds - task.sinceUpdated
        : 0;

    private void UpdateWatchBtn(DailyQuest quest)
    {
        // A delay of 300 seconds with 120 gone by leaves 180 and starts a countdown; 0 or less
        // opens the button at once.
        var wait = GetRemainWatchTime();
        AllowWatching(wait < 1);
        if (wait < 1)
        {
            _watchBtnTxt.Term = WatchTerm;
        }
        else
        {
            _countdown.Start(quest, wait, _watchBtnTxt, OnCountdownEnd);
        }
    }

    private void AllowWatching(bool allowed)
    {
        _watchAvailableByState = allowed;
        _watchBtn.Interactable = WatchAvailable;
    }

    private void Watch()
    {
        // Taken now: a list that arrives after the server has counted the video is at the next step already.
        var (step, reward) = (CurrentStep, CurrentAdsReward);
        AllowWatching(false);
        GameLogger.Log($"[TEST] [WatchAd] ShowAd, dailiViewCount: {step}");
        TopPanel?.LockCurrencyIndicators();
        // Needs both the step and a loaded video; otherwise step 2 falls through to the ordinary
        // advert.
        if (step == HouseVideoStep && _pluginsManager.CanShowTrellisoVideoAd)
        {
            _pluginsManager.ShowTrellisoVideoContent(
                Enums.AdType.DailyAd, step, () => OnVideoWatched(step, reward, isTrelliso: true), OnVideoFailed);
            return;
        }

        _pluginsManager.ShowAd(
            "WatchAd", Enums.AdType.DailyAd, () => OnVideoWatched(step, reward, isTrelliso: false), OnVideoFailed, null, step);
        // Asked for on the other steps, so that the content is requested before its own step
        // comes.
        if (step != HouseVideoStep)
        {
            _pluginsManager.LoadTrellisoVideoContent();
        }
    }

    private void OnVideoWatched(int step, BankRewardData? reward, bool isTrelliso)
    {
        GameLogger.Log($"[TEST] [WatchAd] AppRewardedAdCheckRequest {step}");
        _networkManager.AppRewardedAdCheckRequest(Enums.AdType.DailyAd, step, isTrelliso)
            .Then(_uiManager.GetRewardPopUp)
            .Then(popUp => ShowVideoReward(popUp, reward))
            .Catch(_ => OnVideoFailed());
    }

    private void ShowVideoReward(UIRewardPopUp popUp, BankRewardData? reward)
    {
        // With no reward, a count of 0 or an empty id there is no popup to call Refresh, so it is
        // called here.
        if (reward is not { Count: > 0, Id.Length: > 0 })
        {
            TopPanel?.UnlockCurrencyIndicators();
            Refresh();
            return;
        }

        var icon = AssetManager.GetMainUiSprite(reward.Id);
        popUp.SetData(icon, new RewardData { Id = reward.Id, Count = reward.Count }, icon);
        popUp.Show(Refresh, putToInventory: true);
    }

    private void Refresh()
    {
        _networkManager.AppProfileGetRequest();
        _questManager.UpdateAllQuestLists();
    }

    /// <summary>
    /// Also reached when the server check is rejected after a video that did play.
    /// </summary>
    private void OnVideoFailed()
    {
        AllowWatching(true);
        TopPanel?.UnlockCurrencyIndicators();
        GameLogger.Log("[TEST] [WatchAd] _on_video_failed_or_skipped()");
    }
}
