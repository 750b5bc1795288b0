/*
 * Answers questions about the quests already held, by id, by achievement group or by drawing
 * command. Nothing here sends a request or changes a list, so an answer is only as fresh as the
 * last update. Lookups accept null ids and give null, an empty string or 0 when nothing is found.
 * Drawing quests are recognised by the type of their tasks, a string that DrawingTaskType builds
 * from the book, chapter and command ids.
 */
using DailyQuest = Amberlane.Game.NetworkManager.DailyQuestListResponse.DailyQuest;
using Quest = Amberlane.Game.NetworkManager.QuestListResponse.Quest;

namespace Amberlane.Game;

public sealed partial class QuestManager
{
    /// <summary>Any stage of a group of achievements gives the group's current stage, so that one row can follow it.</summary>
    public Quest? GetQuestData(string? questId)
    {
        // An id missing from the ordinary quests is tried among the drawing quests, so callers may
        // pass either kind.
        if (!Quests.TryGetValue(questId ?? "", out var quest))
        {
            return GetDrawingQuestData(questId);
        }

        // A quest outside the groups, or one whose first task names no group, gets no stage and is
        // returned itself.
        var groupId = IsGroupedAchievement(quest) ? quest.tasks.FirstOrDefault()?.attributes.GetValueOrDefault("group") : null;
        return GetCurrentStage(groupId) ?? quest;
    }

    public DailyQuest? GetDailyQuestData(string? questId) => DailyQuests.GetValueOrDefault(questId ?? "");

    public Quest? GetDrawingQuestData(string? questId) => DrawingQuests.GetValueOrDefault(questId ?? "");

    /// <summary>
    /// Being listed in a group decides this, not the quest's own attributes.
    /// </summary>
    public bool IsGroupedAchievement(Quest? quest) =>
        quest != null && GroupedAchievements.Values.Any(stages => stages.Contains(quest));

    public string GetCurAchievementIdFromGroup(string? groupId) => GetCurrentStage(groupId)?.id ?? "";

    public int GetGroupedAchievementCurProgress(string? groupId) =>
        GetCurrentStage(groupId)?.tasks.FirstOrDefault()?.progress ?? 0;

    public int GetGroupAchievementTotalProgress(string? groupId) => GetCurrentStage(groupId)?.tasks.FirstOrDefault()?.total ?? 0;

    /// <summary>The quest whose first task is that command's: empty when there is none, null for an empty argument.</summary>
    public string? GetDrawingQuestIdForCmd(string? bookId, string? chapterId, string? cmdId)
    {
        if (string.IsNullOrEmpty(bookId) || string.IsNullOrEmpty(chapterId) || string.IsNullOrEmpty(cmdId))
        {
            return null;
        }

        var type = DrawingTaskType(bookId, chapterId, cmdId);
        // Compares the first task only, while the checks below look through all tasks of a quest.
        return DrawingQuests.Values.FirstOrDefault(quest => quest.tasks.FirstOrDefault()?.type == type)?.id ?? "";
    }

    public bool DrawingQuestExistsForBook(string? bookId) =>
        FindDrawingQuest(type => type.StartsWith(DrawingTaskPrefix(bookId), StringComparison.Ordinal)) != null;

    public bool DrawingQuestExistsForCmd(string? bookId, string? chapterId, string? cmdId) =>
        FindDrawingQuest(DrawingTaskType(bookId, chapterId, cmdId).Equals) != null;

    /// <summary>
    /// The first quest with a matching task decides, even if a later one is ready.
    /// </summary>
    public bool DrawingQuestReadyForCmd(string? bookId, string? chapterId, string? cmdId) =>
        FindDrawingQuest(DrawingTaskType(bookId, chapterId, cmdId).Equals) is { } quest && IsReady(quest);

    public bool IsQuestsContainsVipRewardExist() =>
        Quests.Values.Any(quest => quest.reward.Keys.Any(item => item.Contains("vip", StringComparison.Ordinal)));

    /// <summary>The points of the completed daily stages as a share of the day's; it may pass 1.</summary>
    public float CalculateDailyQuestProgress() =>
        TotalPoints == 0 ? 0 : DailyQuests.Values.Sum(quest => quest.points * (quest.current - 1)) / (float)TotalPoints;

    private static Quest? GetCurrentStage(string? groupId)
    {
        // Takes the first stage in progress or ready, so the order of the list matters: with the
        // second of three ready and the first finished, the second is current. If none qualifies,
        // the last stage stands for the group. An unknown or empty group gives null.
        var stages = GroupedAchievements.GetValueOrDefault(groupId ?? "");
        return stages?.Find(stage => stage.state is Constants.QuestStateInProgress or Constants.QuestStateReady)
            ?? stages?.LastOrDefault();
    }

    /// <summary>
    /// The closing underscore keeps book 1 from matching the tasks of book 12.
    /// </summary>
    private static string DrawingTaskPrefix(string? bookId) => $"{Constants.DrawingQuestId}_{bookId}_";

    private static string DrawingTaskType(string? bookId, string? chapterId, string? cmdId) =>
        $"{DrawingTaskPrefix(bookId)}{chapterId}_{cmdId}";

    private static Quest? FindDrawingQuest(Func<string, bool> isTaskType) =>
        DrawingQuests.Values.FirstOrDefault(quest => quest.tasks.Any(task => isTaskType(task.type)));
}
