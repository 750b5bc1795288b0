/*
 * Holds the quest lists and the day's totals that the rest of the class works on. The static lists
 * all read through Held, which gets one Lists object from the current runtime, while the totals
 * belong to the manager instance.
 */
namespace Amberlane.Game;

public sealed partial class QuestManager : BaseManager
{
    public static Dictionary<string, NetworkManager.QuestListResponse.Quest> Quests => Held.Quests;

    public static Dictionary<string, NetworkManager.QuestListResponse.Quest> DrawingQuests => Held.Drawings;

    public static Dictionary<string, List<NetworkManager.QuestListResponse.Quest>> GroupedAchievements => Held.Groups;

    public static Dictionary<string, NetworkManager.DailyQuestListResponse.DailyQuest> DailyQuests => Held.Daily;

    /// <summary>
    /// The points that make a full day; 0 makes the daily progress 0 rather than a division by
    /// zero.
    /// </summary>
    public int TotalPoints { get; set; }

    public Dictionary<string, int>? TotalRewards { get; set; }

    public bool TotalRewarded { get; set; }

    private static Lists Held => Runtime.Current.Own<Lists>();

    public Promise UpdateAllQuestLists() => _networkManager.AppDailyQuestListRequest().Then(_networkManager.AppQuestListRequest).Then(_networkManager.AppDrawingQuestList);

    private sealed class Lists { public Dictionary<string, NetworkManager.QuestListResponse.Quest> Quests = [], Drawings = []; public Dictionary<string, List<NetworkManager.QuestListResponse.Quest>> Groups = []; public Dictionary<string, NetworkManager.DailyQuestListResponse.DailyQuest> Daily = []; }
}
