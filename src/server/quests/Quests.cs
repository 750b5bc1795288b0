/*
 * Serves timed quests, which have one stage and follow a schedule, and achievement groups, whose
 * stages are passed in turn. Both keep tallies in the player's Quests. Count raises them, and
 * Entries turns them into views that List shows and Collect searches, so a quest that has left the
 * list cannot be collected. Renew has to come before Count in a new run, or the deeds counted go
 * with the old tally.
 */
namespace Amberlane.Server;

/// <summary>Timed quests and staged achievements.</summary>
internal sealed class Quests(Visit visit)
{
    private QuestRules Rules => visit.Catalogue.Quests;

    public object List(string? locale) => new { quests = Entries(locale).Select(entry => entry.View) };

    public void Collect(string? id)
    {
        // With no match the tuple's parts are both null, which the check on the view covers.
        var (goal, view) = Entries(null).FirstOrDefault(entry => entry.View.id == id);
        Ignored.Unless(view?.state == QuestState.Ready, $"quest '{id}' is not ready");
        TallyOf(goal).Collected++;
        visit.Wallet.Reward(view.reward, view.vipReward);
    }

    public void Count(string deed, string bookId)
    {
        foreach (var goal in Rules.Lasting.Where(goal => goal.AsksFor(deed, bookId)))
        {
            // Achievements count at any time, a timed quest only while its run is on.
            if (goal is not QuestRules.Timed timed || RunOf(timed) is { IsOn: true })
                TallyOf(goal).Count++;
        }
    }

    /// <summary>Starts repeating quests afresh. An earned reward waits until it is collected.</summary>
    public void Renew()
    {
        foreach (var quest in Rules.Quests)
        {
            var tally = TallyOf(quest);
            // With Run 3 in the tally and run 4 begun, the tally is replaced, which clears count
            // and collection together. A ready one stays until it is collected; then it is
            // Completed and the next call replaces it.
            if (RunOf(quest) is { } run && run.Number > tally.Run && StateOf(tally, quest.Stage, 0) != QuestState.Ready)
                visit.Player.Quests[quest.Id] = new Tally { Run = run.Number };
        }
    }

    private IEnumerable<(QuestRules.Goal Goal, QuestView View)> Entries(string? locale)
    {
        var order = 0;
        foreach (var quest in Rules.Quests)
        {
            // The order rises for quests that are left out too, so the others keep their numbers.
            var view = View(quest, quest.Id, quest.Stage, 0, ++order, locale);

            // A row whose countdown has ended would ask for the list every second, so a quest that is over leaves it.
            if (RunOf(quest) is { } run && (run.IsOn || view.state == QuestState.Ready))
            {
                var (elapsed, duration) = ((long)run.Elapsed.TotalMilliseconds, quest.Schedule.Duration * 1000);
                yield return (quest, view with { sinceStartedMillis = elapsed, durationMillis = duration });
            }
        }

        foreach (var group in Rules.Achievements)
        {
            // All stages of a group share one order; the star attribute tells them apart.
            order++;
            foreach (var (index, stage) in group.Stages.Index())
            {
                var view = View(group, $"{group.Id}_{index + 1}", stage, index, order, locale) with { achievement = true };
                foreach (var attributes in new[] { view.attributes, view.tasks[0].attributes })
                {
                    attributes["group"] = group.Id;
                    attributes["star"] = $"{index + 1}";
                    attributes["totalStars"] = $"{group.Stages.Length}";
                }

                yield return (group, view);
            }
        }
    }

    private QuestView View(QuestRules.Goal goal, string id, QuestRules.Stage stage, int index, int order, string? locale)
    {
        var tally = TallyOf(goal);
        var task = new QuestView.Task(
            goal.Type, goal.Book, Math.Min(tally.Count, stage.Total), stage.Total, QuestView.Titled(goal.Title, locale));
        return new QuestView(id, StateOf(tally, stage, index), order, [task], stage.Reward)
        {
            vipReward = stage.VipReward,
            attributes = { ["order"] = $"{order}", ["icon"] = goal.Icon },
        };
    }

    /// <summary>
    /// With one stage collected, index 0 is Completed, index 1 is Ready or InProgress, and index 2
    /// is Idle. The count is not reset between stages: with totals of 5 and 10, a count of 7 stands
    /// at 7 of 10 in the second.
    /// </summary>
    private static string StateOf(Tally tally, QuestRules.Stage stage, int index) =>
        index < tally.Collected ? QuestState.Completed
        : index > tally.Collected ? QuestState.Idle
        : tally.Count >= stage.Total ? QuestState.Ready
        : QuestState.InProgress;

    private Tally TallyOf(QuestRules.Goal goal) => Tally.Of(visit.Player.Quests, goal.Id);

    /// <summary>
    /// Runs are timed by the account's age, so they differ between players.
    /// </summary>
    private Schedule.Run? RunOf(QuestRules.Timed quest) => quest.Schedule.At(visit.AccountAge);
}
