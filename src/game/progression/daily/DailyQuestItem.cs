/*
 * Draws one daily quest row and decides which of its two buttons is on show. UpdateView fills the
 * texts and the icon, then UpdateBtnState picks the watch button for an advert quest in progress
 * and the collect button for the rest. An idle quest counts down to its start on the collect
 * button. The end of a countdown requests the daily list again. The quest is looked up by its id
 * at each use, so the row holds no copy that could grow old.
 */
using DailyQuest = Amberlane.Game.NetworkManager.DailyQuestListResponse.DailyQuest;

namespace Amberlane.Game;

/// <summary>The row of a daily quest. Its one button counts down, plays the quest's video or collects the reward.</summary>
public sealed partial class DailyQuestItem : QuestRow
{
    [Bound] private Label _availableTxt = null!;

    private DailyQuest? Quest => _questManager.GetDailyQuestData(QuestId);

    public static bool IsAdvertQuest(DailyQuest quest) => quest.tasks.FirstOrDefault()?.type == "watch_ad";

    public override void UpdateView()
    {
        // A quest that is gone or has no tasks leaves the row as it was.
        if (Quest is not { tasks: [var task, ..] } quest)
        {
            return;
        }

        // Just the first reward due is drawn, and any key but the key currency appears as
        // crystals.
        if (RewardDue(quest.reward, quest.vipReward).FirstOrDefault() is ({ } key, var count))
        {
            SetReward(key == Constants.CurrencyKeyId ? Enums.CurrencyType.Key : Enums.CurrencyType.Crystal, $"{count}");
        }

        SetTitle(task.localizedStrings.GetValueOrDefault("title") ?? "");
        _questProgressTxt.Text = $"{task.progress}/{task.total}";
        // Counts the current stage as still available: stage 1 of 3 gives 3, stage 3 of 3 gives 1.
        _availableTxt.Text = $"{quest.total - quest.current + 1}";
        SetIcon(quest.attributes);
        UpdateBtnState(quest);
    }

    protected override void OnBound()
    {
        base.OnBound();
        _watchBtn.Clicked += Watch;
    }

    protected override void OnEnabled() => UpdateView();

    protected override void OnSecondTick(float seconds)
    {
        if (_watchBtn.Node.ActiveInTree)
        {
            _watchAvailableByAds = _pluginsManager.IsAdAvailable(Enums.AdType.DailyAd);
            _watchBtn.Interactable = WatchAvailable;
        }

        base.OnSecondTick(seconds);
    }

    protected override void OnCollect()
    {
        if (Quest is { state: Constants.QuestStateReady } quest)
        {
            Collect(quest.id, RewardDue(quest.reward, quest.vipReward), "DailyReward", _questManager.CollectDailyQuest);
        }
    }

    private void UpdateBtnState(DailyQuest quest)
    {
        GameLogger.Log($"[TEST] DailyQuestItem.UpdateBtnState() : {QuestId} {quest.state}");
        // Must come first: both buttons share this countdown, and an old one could write over the
        // new caption.
        _countdown.Cancel();
        _watchBtn.Node.Active = quest.state == Constants.QuestStateInProgress && IsAdvertQuest(quest);
        _collectBtn.Node.Active = !_watchBtn.Node.Active;
        SetCollectButton(quest.state);
        if (_watchBtn.Node.Active)
        {
            UpdateWatchBtn(quest);
        }
        else if (quest.state == Constants.QuestStateIdle)
        {
            _countdown.Start(quest, quest.tillStart, _collectBtnTxt, OnCountdownEnd);
        }
    }

    private void OnCountdownEnd()
    {
        // Either label may have carried the countdown, so both get their captions back.
        _watchBtnTxt.Term = WatchTerm;
        _collectBtnTxt.Term = CollectTerm;
        _questManager.UpdateDailyQuestList();
    }
}
