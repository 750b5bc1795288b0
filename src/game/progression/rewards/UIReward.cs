/*
 * Builds the reward window's rows once, on creation, and from then on redraws them as events
 * arrive. Quest rows follow the current quest table through QuestRows, while daily and advert rows
 * are cloned a single time in Init. Changes to the quest lists or the VIP status redraw the rows,
 * and the second tick drives the countdown. Each time the component is enabled it asks
 * QuestManager for fresh lists.
 */
using Quest = Amberlane.Game.NetworkManager.QuestListResponse.Quest;

namespace Amberlane.Game;

/// <summary>The reward window's content: its rows, the countdown to the new day, and the pause after finding no advert.</summary>
public sealed partial class UIReward : Component
{
    private const string CountdownTerm = "ui/windows/reward_window/countdown_2";
    private const string CountdownSoonTerm = "ui/windows/reward_window/countdown_soon";
    private const double NoAdSeconds = 900;

    private readonly QuestRows _questItems = new();
    private readonly Dictionary<string, DailyQuestItem> _dailyQuestItems = [];

    [Inject] private QuestManager _questManager = null!;
    [Inject] private RewardManager _rewardManager = null!;
    [Inject] private BankManager _bankManager = null!;
    [Inject] private EventManager _eventManager = null!;

    [Bound] private DailyQuestItem _dailyQuestPattern = null!;
    [Bound] private QuestItem _questPattern = null!;
    [Bound] private QuestItem _achievementPattern = null!;
    [Bound] private DailyAdItem _dailyAdPattern = null!;
    [Bound] private DailyAdItem _bankShortcut = null!;
    [Bound] private Label _countdownTxt = null!;
    [Bound] private Label _countdownTimerTxt = null!;
    [Bound] private Node _videoQuestLayout = null!;

    public bool IsTimerExist => CalculateNoAdSeconds() > 0;

    /// <summary>The seconds left of the pause that starts when no daily video could be found.</summary>
    public double CalculateNoAdSeconds() =>
        NoAdSeconds - ((TimeUtils.CurrentUnixTime - _rewardManager.NoAdTimerStartTime) / 1000);

    public bool IsRewardExist() => !IsTimerExist && (UIBank.IsCryRewardedAdAvailable || UIBank.IsKeyRewardedAdAvailable);

    protected override void OnCreated() => Init();

    protected override void OnEnabled() => _questManager.UpdateAllQuestLists();

    private void Init()
    {
        // The rows are built before the handlers are attached, so that an update finds them in
        // place.
        UpdateQuestItems();
        InitDailyQuests();
        InitDailyAds();
        _eventManager.OnQuestListUpdated += UpdateQuestItems;
        _eventManager.OnDailyQuestListUpdated += UpdateDailyQuestItems;
        _bankManager.OnVIPStatusUpdate += UpdateQuestItems;
        _bankManager.OnVIPStatusUpdate += UpdateDailyQuestItems;
        _eventManager.OnSecondTick += _ => UpdateDailyTimerView();
        UpdateDailyTimerView();
    }

    /// <summary>
    /// Achievements share one row per group: once any stage of the group has a row, the other
    /// stages get no pattern.
    /// </summary>
    private void UpdateQuestItems() => _questItems.Update(QuestManager.Quests, quest =>
        !quest.achievement ? _questPattern : ContainsAchievementFromGroup(quest) ? null : _achievementPattern);

    private bool ContainsAchievementFromGroup(Quest quest) =>
        QuestManager.GroupedAchievements.TryGetValue(quest.attributes.GetValueOrDefault("group") ?? "", out var stages)
        && stages.Exists(stage => _questItems.Contains(stage.id));

    private void InitDailyQuests()
    {
        // Grouping keeps the sorted order within the advert quests and within the others. A group
        // has at least one quest, so taking its first is valid even when the table as a whole is
        // empty.
        foreach (var list in QuestManager.DailyQuests.Values.OrderBy(quest => quest.order).GroupBy(DailyQuestItem.IsAdvertQuest))
        {
            foreach (var quest in list)
            {
                _dailyQuestItems[quest.id] = _dailyQuestPattern.Clone(parent: list.Key ? _videoQuestLayout : null);
                _dailyQuestItems[quest.id].SetData(quest.id);
            }

            // The first row of each group gets its own background.
            _dailyQuestItems[list.First().id].SetHardBackground();
        }
    }

    private void InitDailyAds()
    {
        // The cap keeps the ids of the cloned rows below the id reserved for the bank shortcut.
        // Without configured rewards no row is cloned, and only the shortcut remains.
        var rungs = Math.Min(ConfigManager.MainConfigData.Ads?.NewRewards.Length ?? 0, DailyAdItem.BankShortcutId);
        for (var id = 0; id < rungs; id++)
        {
            var row = _dailyAdPattern.Clone();
            row.Node.Index = id;
            row.SetData(id);
            if (id == rungs - 1)
            {
                row.HideSeparator();
            }
        }

        _bankShortcut.SetData(DailyAdItem.BankShortcutId);
        _bankShortcut.HideSeparator();
    }

    /// <summary>
    /// Redraws the rows that exist; it adds none for quests that entered the table after Init.
    /// </summary>
    private void UpdateDailyQuestItems()
    {
        foreach (var row in _dailyQuestItems.Values)
        {
            row.UpdateView();
        }
    }

    private void UpdateDailyTimerView()
    {
        var timer = _countdownTimerTxt.Node.Parent!;
        if (!_rewardManager.IsWatchingAdsRefreshed)
        {
            _countdownTimerTxt.Text = Countdown.Format(_rewardManager.AdsCountdownRemaining);
            // At 0 the timer still shows 00:00:00; only a negative remainder hides it and switches
            // the caption to the "soon" text.
            timer.Active = _rewardManager.AdsCountdownRemaining >= 0;
            _countdownTxt.Term = timer.Active ? CountdownTerm : CountdownSoonTerm;
            return;
        }

        // The emptied caption marks the reset as announced, until a profile brings the next one.
        timer.Active = false;
        // This runs every second, so without the check each tick would announce the reset and ask
        // for the profile again.
        if (_countdownTxt.Text != "")
        {
            _eventManager.HandleOnGlobalTimerReset();
            _countdownTxt.Text = "";
            _rewardManager.UpdateProfile();
        }
    }
}
