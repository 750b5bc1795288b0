/*
 * Shows how many stars an achievement has earned by showing or hiding star widgets one after
 * another. UpdateStarState reads the counts from the quest's first task, hides the surplus widgets
 * and hands the rest to SetRate, which starts Animate. The _blocked flag spans one run of Animate,
 * and a rate that comes in meanwhile is dropped, not queued.
 */
using System.Globalization;
using Quest = Amberlane.Game.NetworkManager.QuestListResponse.Quest;

namespace Amberlane.Game;

/// <summary>The stars that the finished stages of a group of achievements have earned.</summary>
public sealed class QuestItemStarController : Component
{
    [Bound] private RateUsStarWidget[] _starWidgets = [];
    [Bound] private float _overrideDuration;

    private bool _blocked;

    public void UpdateStarState(Quest? quest)
    {
        if (quest is not { achievement: true } || Number(quest, "star") is null || Number(quest, "totalStars") is not { } total)
        {
            return;
        }

        Node.Active = true;
        foreach (var star in _starWidgets.Skip(total))
        {
            star.Node.Active = false;
        }

        // Both numbers are capped at the widget count because Animate indexes _starWidgets with
        // them.
        SetRate(Math.Min(StarsEarned(quest), _starWidgets.Length), Math.Min(total, _starWidgets.Length));
    }

    /// <summary>Dropped while the stars are still moving.</summary>
    public void SetRate(int rate, int totalStars)
    {
        if (!_blocked)
        {
            AsyncProcessor.Instance.StartRoutine(Animate(rate, totalStars));
        }
    }

    private static string? Attribute(Quest? quest, string name) =>
        quest?.tasks.FirstOrDefault()?.attributes.GetValueOrDefault(name);

    private static int? Number(Quest? quest, string name) =>
        int.TryParse(Attribute(quest, name), CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>A stage that is being worked on shows the stars of the one before it.</summary>
    private static int StarsEarned(Quest quest)
    {
        var earner = quest;
        if (QuestManager.GroupedAchievements.TryGetValue(Attribute(quest, "group") ?? "", out var stages))
        {
            var index = stages.IndexOf(quest);
            var isMiddle = index > 0 && index < stages.Count - 1;
            // With stages worth 1, 2 and 3 stars, the second gives 1. The first, while in
            // progress, gives 0, because index -1 finds no stage.
            if (isMiddle || quest.state is Constants.QuestStateInProgress or Constants.QuestStateReady)
            {
                earner = stages.ElementAtOrDefault(index < 0 ? 0 : index - 1);
            }
        }

        return Number(earner, "star") ?? 0;
    }

    private IEnumerator Animate(int rate, int totalStars)
    {
        _blocked = true;
        for (var position = totalStars - 1; position >= 0 && !IsDestroyed; position--)
        {
            var seconds = position < rate ? _starWidgets[position].Show() : _starWidgets[position].Hide();
            // With 3 stars and a rate of 1, position 2 hides first, then position 1 hides and
            // waits for its own duration, so that position 0 shows only after it.
            yield return _overrideDuration > 0 ? Wait.Seconds(position == rate ? seconds : _overrideDuration) : null;
        }

        _blocked = false;
    }
}
