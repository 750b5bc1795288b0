/*
 * Reloads the quest lists and tells the rest of the game what can be collected. Each update sends
 * its request, then announces through the event manager whether a quest is ready; daily and
 * ordinary quests are also reported to analytics. The handlers read the held lists and not the
 * response, so those must be filled by the time the request resolves. Step joins a request to its
 * handler and logs any failure, which lets a chain go on to the next list.
 */
using System.Globalization;
using Quest = Amberlane.Game.NetworkManager.QuestListResponse.Quest;

namespace Amberlane.Game;

public sealed partial class QuestManager
{
    /// <summary>Reads the three lists one after another. Like each of its steps, it is never rejected.</summary>
    public Promise UpdateAllQuestLists() => UpdateDailyQuestList().Then(UpdateQuestList).Then(UpdateDrawingQuestList);

    public Promise UpdateDailyQuestList() => Step(nameof(UpdateDailyQuestList), _networkManager.AppDailyQuestListRequest(), () =>
    {
        var isReady = DailyQuests.Values.Any(quest => quest.state == Constants.QuestStateReady);
        Announce("DailyQuest", isReady, _eventManager.HandleDailyQuestReady, _eventManager.HandleDailyQuestNotReady);
        foreach (var quest in DailyQuests.Values)
        {
            ReportOnce(QuestsState.dailyQuestsStates, quest.id, quest.state, () =>
                LogQuestCompleted(quest.id, quest.tasks[0].type));
        }
    });

    public Promise UpdateQuestList() => Step(nameof(UpdateQuestList), _networkManager.AppQuestListRequest(), () =>
    {
        Announce("Quest", Quests.Values.Any(IsReady), _eventManager.HandleQuestReady, _eventManager.HandleQuestNotReady);
        foreach (var quest in Quests.Values)
        {
            ReportOnce(QuestsState.questsStates, quest.id, quest.state, () => LogCompleted(quest));
        }
    });

    public Promise UpdateDrawingQuestList() => Step(nameof(UpdateDrawingQuestList), _networkManager.AppDrawingQuestList(), () =>
    {
        string[] readyIds = [.. DrawingQuests.Values.Where(IsReady).Select(quest => quest.id)];
        // Passes the ready ids along; with none ready there is only the log line, as no second
        // handler is given.
        Announce("DrawingQuest", readyIds.Length > 0, () => _eventManager.HandleDrawingQuestReady(readyIds), null);
    });

    /// <summary>
    /// The catch stands after the handler, so it covers an error in the handler as well as a failed
    /// request.
    /// </summary>
    private static Promise Step(string name, Promise request, Action handle) =>
        request.Then(handle).Catch(error => GameLogger.LogError($"[TEST]: {name} {error}"));

    private static bool IsReady(Quest quest) => quest.state == Constants.QuestStateReady;

    private static void Announce(string family, bool isReady, Action ready, Action? notReady)
    {
        GameLogger.Log(family + (isReady ? " is ready to collect!" : " is not ready to collect!"));
        (isReady ? ready : notReady)?.Invoke();
    }

    /// <summary>A quest is reported when it is seen ready, and again only after it was seen in progress.</summary>
    private static void ReportOnce(Dictionary<string, bool> reported, string id, string state, Action report)
    {
        // Ready is reported and marked, ready again is skipped, in progress clears the mark, and
        // the next ready is reported anew. Other states keep the mark as it is.
        var isReported = reported.GetValueOrDefault(id) && state != Constants.QuestStateInProgress;
        if (state == Constants.QuestStateReady && !isReported)
        {
            report();
            isReported = true;
        }

        // Written on every pass, not only after a report, because this is how progress clears the
        // mark.
        reported[id] = isReported;
    }

    private void LogCompleted(Quest quest)
    {
        var task = quest.tasks[0];
        // Achievements are logged with their stars and progress, other quests with the book they
        // belong to.
        if (quest.achievement)
        {
            _analyticManager.LogEvent_AchievementStageCompleted(
                quest.id, Number("star"), Number("totalStars"), task.progress, task.total);
        }
        else
        {
            LogQuestCompleted(quest.id, task.type, task.extra);
        }

        // A missing or unreadable attribute counts as 0.
        int Number(string attribute) =>
            int.TryParse(quest.attributes.GetValueOrDefault(attribute), CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    private void LogQuestCompleted(string questId, string taskType, string? taskBookId = null)
    {
        // The task's own book comes first; the last book in the saved state fills in when it names
        // none.
        var bookId = string.IsNullOrEmpty(taskBookId) ? QuestsState.lastBookId : taskBookId;
        // Only a chapter quest with a known book gets a name and version; the rest are logged with
        // "0" and 0.
        var (name, version) = taskType == Constants.ChapterCompleteQuestId && !string.IsNullOrEmpty(bookId)
            ? _bookManager.GetBookNameAndVersion(bookId)
            : ("0", 0);
        _analyticManager.LogEvent_DailyQuestCompleted(questId, name, version, QuestsState.lastChapterId);
    }
}
