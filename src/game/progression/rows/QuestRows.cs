/*
 * Creates, redraws and destroys quest rows to match a table keyed by quest id. Update drops the
 * rows whose quest has gone, refreshes or clones the others in the quests' order, and then
 * positions those that are not achievements by their sequence in _questItems.
 */
using System.Globalization;
using Quest = Amberlane.Game.NetworkManager.QuestListResponse.Quest;

namespace Amberlane.Game;

/// <summary>Keeps a window's rows in step with a table of quests.</summary>
internal sealed class QuestRows
{
    private readonly OrderedDictionary<string, QuestItem> _questItems = [];
    private QuestItem? _firstQuestItem;

    public bool Contains(string questId) => _questItems.ContainsKey(questId);

    /// <param name="patternFor">The inactive row to copy for a quest that has none yet; null to leave the quest out.</param>
    public void Update(Dictionary<string, Quest> quests, Func<Quest, QuestItem?> patternFor)
    {
        // ToList copies the keys, since the loop removes entries from _questItems. Stale rows must
        // go first, or the lookup by row.QuestId further down would throw.
        foreach (var stale in _questItems.Keys.Except(quests.Keys).ToList())
        {
            _questItems[stale].Destroy();
            _questItems.Remove(stale);
        }

        foreach (var quest in quests.Values.OrderBy(OrderOf))
        {
            if (_questItems.TryGetValue(quest.id, out var row))
            {
                row.UpdateView();
            }
            else if (patternFor(quest) is { } pattern)
            {
                Add(quest, pattern.Clone());
            }
        }

        // Position 0 is the pattern's.
        foreach (var (index, row) in _questItems.Values.Where(row => !quests[row.QuestId].achievement).Index())
        {
            row.Node.Index = index + 1;
            if (index == 0)
            {
                row.SetHardBackground();
            }
        }
    }

    /// <summary>
    /// A missing or unreadable order counts as 0, and OrderBy keeps the table's sequence among
    /// equals.
    /// </summary>
    private static int OrderOf(Quest quest) =>
        int.TryParse(quest.attributes.GetValueOrDefault("order"), CultureInfo.InvariantCulture, out var order) ? order : 0;

    private void Add(Quest quest, QuestItem row)
    {
        // This sets the row's QuestId, which Update uses to find its quest.
        row.SetData(quest.id);
        _questItems.Add(quest.id, row);
        if (quest.achievement && _firstQuestItem == null)
        {
            (_firstQuestItem = row).SetHardBackground();
        }
    }
}
