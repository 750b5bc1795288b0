/*
 * Runs the day's repeating quests on one tally each, kept in the player's Day. Count raises the
 * tally when a matching deed is done, StateOf works out the state from count, collected stages and
 * pause, and Collect pays a ready stage and starts the pause. States are not stored, so a change
 * to a tally shows in the next call. CollectTotal pays a separate reward for the points of all
 * collected stages.
 */
namespace Amberlane.Server;

/// <summary>The day's quests, and the reward for their points.</summary>
internal sealed class DailyQuests(Visit visit)
{
    private QuestRules Rules => visit.Catalogue.Quests;

    /// <summary>The advert quest's progress, while its next video can count.</summary>
    public Tally? AdvertQuest =>
        Array.Find(Rules.Daily, quest => quest.Type == Deed.QuestVideo) is { } quest && StateOf(quest) == QuestState.InProgress
            ? TallyOf(quest)
            : null;

    public object List(string? locale) => new
    {
        totalPoints = Rules.DailyTotal.Points,
        totalRewarded = visit.Player.Day.TotalRewarded,
        totalRewards = Rules.DailyTotal.Reward,
        quests = Rules.Daily.Select((quest, index) => View(quest, index + 1, locale)),
    };

    public void Collect(string? id)
    {
        var quest = Array.Find(Rules.Daily, quest => quest.Id == id);
        Ignored.Unless(quest != null && StateOf(quest) == QuestState.Ready, $"daily quest '{id}' is not ready");
        var tally = TallyOf(quest);
        tally.Collected++;
        // Starts the pause that PauseLeft measures before the next stage opens.
        tally.CollectedAt = visit.Now;
        visit.Wallet.Reward(quest.Stage.Reward, quest.Stage.VipReward);
    }

    public void CollectTotal()
    {
        Ignored.Unless(!visit.Player.Day.TotalRewarded, "already collected");
        // Points count once for each collected stage: a quest worth 10 with two stages collected
        // adds 20.
        if (Rules.Daily.Sum(quest => quest.Points * TallyOf(quest).Collected) < Rules.DailyTotal.Points)
            throw new Refusal(ResultCode.DailyQuestsNotEnoughPoints, "not enough points");
        visit.Player.Day.TotalRewarded = true;
        visit.Wallet.Reward(Rules.DailyTotal.Reward, []);
    }

    /// <summary>The server sees every other deed for itself, and takes nobody's word for it.</summary>
    public void Trigger(string? type)
    {
        Ignored.Unless(type == Deed.FreeChoice, $"unknown trigger '{type}'");
        visit.Count(Deed.FreeChoice);
    }

    /// <summary>Deeds done while a stage waits to be collected count towards the next one.</summary>
    public void Count(string deed, string bookId)
    {
        foreach (var quest in Rules.Daily.Where(quest => quest.AsksFor(deed, bookId)))
        {
            var tally = TallyOf(quest);
            // Deeds done in the pause are lost, and the count stops at what all stages need
            // together. With a Total of 3 and 2 stages the cap is 6.
            if (StateOf(quest) != QuestState.Idle && tally.Count < quest.Stage.Total * quest.Stages)
            {
                tally.Count++;
                tally.CountedAt = visit.Now;
            }
        }
    }

    private object View(QuestRules.Repeating quest, int order, string? locale)
    {
        var (tally, state, title) = (TallyOf(quest), StateOf(quest), QuestView.Titled(quest.Title, locale));
        // A completed quest shows the full total, since Progress would take off every stage and
        // give 0.
        var task = new
        {
            type = quest.Type,
            progress = state == QuestState.Completed ? quest.Stage.Total : Progress(quest),
            total = quest.Stage.Total,
            sinceUpdated = visit.SecondsSince(tally.CountedAt),
            attributes = new { },
            localizedStrings = title,
        };
        return new
        {
            id = quest.Id,
            state,
            current = tally.Collected + 1,
            total = quest.Stages,
            order,
            points = quest.Points,
            tillStart = state == QuestState.Idle ? PauseLeft(quest) : 0,
            tasks = new[] { task },
            reward = quest.Stage.Reward,
            vipReward = quest.Stage.VipReward,
            attributes = new { icon = quest.Icon },
            localizedStrings = title,
        };
    }

    /// <summary>
    /// The order matters. Completed comes first, so the last stage leaves no pause behind it; Idle
    /// comes before Ready, so a stage that is already full still waits for the pause to end.
    /// </summary>
    private string StateOf(QuestRules.Repeating quest) =>
        TallyOf(quest).Collected >= quest.Stages ? QuestState.Completed
        : PauseLeft(quest) > 0 ? QuestState.Idle
        : Progress(quest) == quest.Stage.Total ? QuestState.Ready
        : QuestState.InProgress;

    /// <summary>
    /// The count runs on across stages, so collected ones are taken off. With a Total of 3, a count
    /// of 5 gives 3 before the first stage is collected and 5 - 3 = 2 after it.
    /// </summary>
    private int Progress(QuestRules.Repeating quest) =>
        Math.Clamp(TallyOf(quest).Count - TallyOf(quest).Collected * quest.Stage.Total, 0, quest.Stage.Total);

    private long PauseLeft(QuestRules.Repeating quest) => visit.SecondsTill(TallyOf(quest).CollectedAt?.AddSeconds(quest.Pause));

    /// <summary>
    /// Adds an empty tally for a quest that has none, so even listing writes to the player's
    /// record.
    /// </summary>
    private Tally TallyOf(QuestRules.Repeating quest) => Tally.Of(visit.Player.Day.Quests, quest.Id);
}
