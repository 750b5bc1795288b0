/*
 * Loads the quest, drawing and daily quest lists into QuestManager and sends the requests that
 * collect rewards or trigger progress. Quests and drawings go through Refill, which replaces what
 * was held, while daily quests go through MergeDailyQuests, which compares old progress with new.
 * Each list request raises its update event after the data is in place. The static using brings in
 * the nested Quest type of QuestListResponse.
 */
using static Amberlane.Game.NetworkManager.QuestListResponse;

namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    public Promise AppQuestListRequest() => Post<QuestListResponse>("/quest/list", LocalePayload, response =>
    {
        var quests = Refill(QuestManager.Quests, response);
        // Groups are assigned by key below, so one that is gone from the answer would stay without
        // this.
        QuestManager.GroupedAchievements.Clear();
        var groups = quests.GroupBy(quest => quest.attributes.GetValueOrDefault("group") ?? "");
        foreach (var group in groups.Where(group => group.Key != ""))
        {
            // Ordered by the total of the first task, so stages with totals 50, 10 and 30 come out
            // as 10, 30, 50. A quest without tasks has a null key and sorts first. A group with no
            // achievements still gets an empty entry.
            QuestManager.GroupedAchievements[group.Key] =
                [.. group.Where(quest => quest.achievement).OrderBy(quest => quest.tasks.FirstOrDefault()?.total)];
        }

        _eventManager.HandleQuestListUpdated();
    });

    /// <summary>
    /// Nothing in the answer is applied, so the held quest stays as it was until a list is
    /// requested again.
    /// </summary>
    public Promise AppQuestCollectRequest(string questId) => Post("/quest/collect", () => new { quest = questId });

    public Promise AppDrawingQuestList() => Post<QuestListResponse>(Scoped("/drawings/list"), LocalePayload, response =>
    {
        Refill(QuestManager.DrawingQuests, response);
        _eventManager.HandleDrawingQuestListUpdated();
    });

    public Promise AppDrawingsCollectRequest(string questId) => Post(Scoped("/drawings/collect"), () => new { quest = questId });

    public Promise AppDailyQuestListRequest() =>
        Post<DailyQuestListResponse>("/dailyquest/list", LocalePayload, MergeDailyQuests);

    public Promise AppDailyQuestCollectRequest(string questId) => Post("/dailyquest/collect", () => new { quest = questId });

    /// <summary>Also resolves when the day's points are short and nothing was paid; the code tells which.</summary>
    public Promise<Enums.ResultCode> AppDailyQuestTotalCollectRequest()
    {
        // Apply writes the real code here before the promise resolves. The function given to Then
        // reads the variable only afterwards, so it passes on that code and not this starting
        // value.
        var code = Enums.ResultCode.Ok;
        return new PostTask<BaseResponse>("/dailyquest/total/collect")
        {
            AlsoGood = Enums.ResultCode.DailyQuestsNotEnoughPoints,
            Apply = response =>
            {
                code = response.code;
                if (code != Enums.ResultCode.Ok)
                {
                    GameLogger.LogError("Something wrong, /dailyquest/total/collect is available before points were collected!");
                }
            },
        }.Send().Then(() => Promise.Resolved(code));
    }

    public Promise AppDailyQuestTriggerRequest(string triggerType) =>
        Post("/dailyquest/trigger", () => new { type = triggerType });

    /// <summary>
    /// Returns the quests in the order of the answer. An answer without a payload counts as an
    /// empty list and clears what was held; for a repeated id, the later quest wins in the
    /// dictionary.
    /// </summary>
    private static Quest[] Refill(Dictionary<string, Quest> held, QuestListResponse response)
    {
        var quests = response.payload?.quests ?? [];
        held.Clear();
        Array.ForEach(quests, quest => held[quest.id] = quest);
        return quests;
    }

    /// <summary>A quest that the list no longer holds is kept.</summary>
    private void MergeDailyQuests(DailyQuestListResponse response)
    {
        // Unlike in Refill, an answer without a payload leaves everything as it was and raises no
        // event.
        if (response.payload is not { } list)
        {
            return;
        }

        foreach (var quest in list.quests)
        {
            var held = QuestManager.DailyQuests.GetValueOrDefault(quest.id);
            // This must come before the held quest is replaced below. Progress from 2 to 3 raises
            // the event; an equal or lower number does not. A quest not held before, or one
            // without tasks on either side, compares as null, which is false.
            if (held?.tasks.FirstOrDefault()?.progress < quest.tasks.FirstOrDefault()?.progress)
            {
                EventManager.HandleDailyQuestProgress();
            }

            QuestManager.DailyQuests[quest.id] = quest;
        }

        _questManager.TotalPoints = list.totalPoints;
        _questManager.TotalRewards = list.totalRewards;
        _questManager.TotalRewarded = list.totalRewarded;
        _eventManager.HandleDailyQuestListUpdated();
    }
}
