/*
 * Draws one quest row from the record that QuestManager currently holds for its id, and looks that
 * record up anew at each use instead of keeping it. UpdateView sets the reward, progress or task
 * counts, title, button and timer, and branches between drawing quests, timed quests and
 * achievements. A click collects a ready quest through the request that fits its kind. When a
 * timed quest runs out, the countdown fetches the quest list again. Stars are refreshed apart from
 * this, in SetData and after a collection has settled.
 */
using Quest = Amberlane.Game.NetworkManager.QuestListResponse.Quest;

namespace Amberlane.Game;

/// <summary>The row of a quest, a drawing quest, or a group of achievements, of which it shows the current stage.</summary>
public sealed class QuestItem : QuestRow
{
    [Bound] private Label[] _taskProgressTxts = [];
    [Bound] private float _baseHeight;
    [Bound] private float _timerHeight;
    [Bound] private Node _timerPanel = null!;
    [Bound] private Label _timerValueTxt = null!;
    [Bound] private QuestItemStarController _starController = null!;

    /// <summary>
    /// Null once the row is destroyed, so a late callback finds nothing to draw or collect.
    /// </summary>
    private Quest? Quest => IsDestroyed ? null : _questManager.GetQuestData(QuestId);

    /// <summary>
    /// Any key that is neither the key currency nor a VIP unit counts as crystals.
    /// </summary>
    public static Enums.CurrencyType GetCurrencyType(string key) =>
        key == Constants.CurrencyKeyId ? Enums.CurrencyType.Key
        : GetVIPLocalizationTerm(key) != "" ? Enums.CurrencyType.VIP
        : Enums.CurrencyType.Crystal;

    /// <summary>
    /// The empty result doubles as the sign that a key is not VIP time; GetCurrencyType relies on
    /// it.
    /// </summary>
    public static string GetVIPLocalizationTerm(string key) => key switch
    {
        "vipDay" => "ui/widget/quest_item/vip_reward_count_day",
        "vipHour" => "ui/widget/quest_item/vip_reward_count_hour",
        "vipMinute" => "ui/widget/quest_item/vip_reward_count_minute",
        _ => "",
    };

    public override void SetData(string questId)
    {
        // The base call has to come first, as the star state is read through the quest id it is
        // given.
        base.SetData(questId);
        _starController.UpdateStarState(Quest);
    }

    public override void UpdateView()
    {
        if (Quest is not { } quest)
        {
            return;
        }

        GameLogger.Log("[TEST] QuestItem.UpdateView()");
        // Only the first entry is shown. An empty reward yields a default pair with a null key,
        // which fails the pattern and leaves the earlier reward text.
        if (RewardDue(quest.reward, quest.vipReward).FirstOrDefault() is ({ } key, var count))
        {
            var currency = GetCurrencyType(key);
            var unit = currency == Enums.CurrencyType.VIP ? LocalizationUtils.GetTranslation(GetVIPLocalizationTerm(key)) : "";
            SetReward(currency, $"{count} {unit}");
        }

        if (IsDrawing(quest))
        {
            ShowTasks(quest);
        }
        else
        {
            ShowProgress(quest);
            SetIcon(quest.attributes);
        }

        var titles = quest.tasks.Select(task => task.localizedStrings.GetValueOrDefault("title"));
        // The last task with a title names the row; if none has one, the quest's id is shown.
        SetTitle(titles.OfType<string>().LastOrDefault(QuestId));
        UpdateBtnState(quest);
    }

    public void Destroy() => Node.Destroy();

    protected override void OnCollect()
    {
        // Checked against the current record at the moment of the click, so a quest that is not
        // ready sends no request.
        if (Quest is { state: Constants.QuestStateReady } quest)
        {
            Collect(
                quest.id,
                RewardDue(quest.reward, quest.vipReward),
                quest.achievement ? "Achievement" : "DailyReward",
                IsDrawing(quest) ? _questManager.CollectDrawingQuest : _questManager.CollectQuest);
        }
    }

    protected override void OnCollectSettled()
    {
        base.OnCollectSettled();
        _starController.UpdateStarState(Quest);
    }

    /// <summary>
    /// The number of tasks alone decides: two or more make a drawing quest.
    /// </summary>
    private static bool IsDrawing(Quest quest) => quest.tasks.Length >= 2;

    private void ShowTasks(Quest quest)
    {
        foreach (var (index, label) in _taskProgressTxts.Index())
        {
            // Labels without a task are hidden with their parent: with three labels and two tasks,
            // the third goes.
            var task = quest.tasks.ElementAtOrDefault(index);
            label.Node.Parent!.Active = task != null;
            label.Text = $"{task?.progress}";
        }

        // Looked up at every redraw, because the picture goes with its book's atlas.
        if (Array.Find(quest.tasks, task => task.total >= 1) is { } wanted)
        {
            _icon.Sprite = DrawingIcons.Of(quest, wanted);
        }
    }

    private void ShowProgress(Quest quest)
    {
        if (!quest.achievement)
        {
            // A single task gives, for example, "2/5"; a quest without tasks gets an empty text.
            _questProgressTxt.Text = quest.tasks is [var task] ? $"{task.progress}/{task.total}" : "";
        }
        else if (quest.attributes.TryGetValue("group", out var group))
        {
            if (quest.state == Constants.QuestStateCompleted)
            {
                // A completed group has nothing left to pay, so its reward is hidden and the
                // progress text is left alone.
                _rewardItem.Node.Active = false;
                return;
            }

            var progress = _questManager.GetGroupedAchievementCurProgress(group);
            _questProgressTxt.Text = $"{progress}/{_questManager.GetGroupAchievementTotalProgress(group)}";
        }
    }

    private void UpdateBtnState(Quest quest)
    {
        GameLogger.Log($"[TEST] QuestItem.UpdateBtnState() : {QuestId} {quest.state}");
        SetCollectButton(quest.state);
        // Stops the old countdown before the state is examined, so that a quest that has become
        // ready, or is no longer timed, cannot time out later.
        _countdown.Cancel();

        var isTimed = !quest.achievement && !IsDrawing(quest);
        SetTimerViewActive(isTimed);
        // A ready quest keeps the time already on its label; it is written only if the label is
        // still empty.
        if (isTimed && (quest.state != Constants.QuestStateReady || _timerValueTxt.Text == ""))
        {
            UpdateTimer(quest);
        }
    }

    private void UpdateTimer(Quest quest)
    {
        // A duration of 3,600,000 with 600,000 elapsed leaves 3,000 seconds, shown as 00:50:00.
        var seconds = (quest.durationMillis - quest.sinceStartedMillis) / 1000.0;

        // With no time left, the end of each countdown would fetch the same list and start the next.
        if (seconds > 0 && quest.state != Constants.QuestStateReady)
        {
            GameLogger.Log(FormattableString.Invariant($"[TEST] QuestItem.StartCooldownTimer( time = {seconds} )"));
            // The record serves as the countdown's source, so redrawing from the same one does not
            // wind the time back, while a newly fetched one starts afresh.
            _countdown.Start(quest, seconds, _timerValueTxt, OnTimeout);
        }
        else
        {
            _timerValueTxt.Text = Countdown.Format(seconds);
        }
    }

    private void OnTimeout()
    {
        GameLogger.Log("[TEST] QuestItem.Timer timeout: Try call UpdateQuestList");
        _questManager.UpdateQuestList().Finally(() => GameLogger.Log("[TEST] QuestItem.Timer timeout: UpdateQuestList done!"));
    }

    private void SetTimerViewActive(bool active)
    {
        GameLogger.Log($"[TEST] QuestItem.SetTimerViewActive( {active} )");
        _timerPanel.Active = active;
        // The row is taller while its timer panel is shown, so the two are switched together.
        Node.Height = active ? _timerHeight : _baseHeight;
    }
}
