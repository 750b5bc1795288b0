using DailyQuest = Amberlane.Game.NetworkManager.DailyQuestListResponse.DailyQuest;
using Quest = Amberlane.Game.NetworkManager.QuestListResponse.Quest;

namespace Amberlane.Game;

/// <summary>The client's view of the quests. The server owns their rules; its list answers fill the tables.</summary>
public sealed partial class QuestManager : BaseManager
{
    private const string LocalTotalRewardedKey = "LocalTotalRewarded";

    /// <summary>Raised when a quest has been collected and the profile and the lists have followed.</summary>
    public event Action? OnQuestCollected;

    public static Dictionary<string, Quest> Quests => Tables.Quests;

    /// <summary>The stages of each group of achievements, from the least demanding.</summary>
    public static Dictionary<string, List<Quest>> GroupedAchievements => Tables.Groups;

    public static Dictionary<string, Quest> DrawingQuests => Tables.Drawings;

    public static Dictionary<string, DailyQuest> DailyQuests => Tables.Daily;

    /// <summary>The points of a complete day; 0 until the first daily list.</summary>
    public int TotalPoints { get; set; }

    /// <summary>The reward for a complete day; null until the first daily list.</summary>
    public Dictionary<string, int>? TotalRewards { get; set; }

    /// <summary>Whether the server has paid the day's reward.</summary>
    public bool TotalRewarded { get; set; }

    /// <summary>Whether the day's reward was collected on this device.</summary>
    public bool LocalTotalRewarded
    {
        get => Preferences.GetInt(LocalTotalRewardedKey) == 1;
        set
        {
            Preferences.SetInt(LocalTotalRewardedKey, value ? 1 : 0);
            Preferences.Save();
        }
    }

    public QuestsState QuestsState => GameManager.GameState.QuestsState;

    private static QuestTables Tables => Runtime.Current.Own<QuestTables>();

    public override void Initialize() => GameLogger.Log("QuestManager Initialized");

    public override IEnumerator Start()
    {
        yield return UpdateAllQuestLists();
        GameLogger.Log("QuestManager Started");
    }

    public Promise CollectDailyQuest(string questId) => AfterCollect(_networkManager.AppDailyQuestCollectRequest(questId));

    /// <summary>A reward of VIP time arrives as an income, so the incomes are read as well.</summary>
    public Promise CollectQuest(string questId) =>
        AfterCollect(_networkManager.AppQuestCollectRequest(questId)).Then(_networkManager.AppIncomesListRequest);

    public Promise CollectDrawingQuest(string questId) => AfterCollect(_networkManager.AppDrawingsCollectRequest(questId));

    /// <summary>The caller refreshes the profile and the lists, once its reward has flown to the counter.</summary>
    public void CollectDailyQuestTotal(Action<Enums.ResultCode>? callback) =>
        _networkManager.AppDailyQuestTotalCollectRequest().Then(code => callback?.Invoke(code));

    /// <summary>Reports progress that only the client sees.</summary>
    public void TriggerDailyQuest(string type) => _networkManager.AppDailyQuestTriggerRequest(type).Then(UpdateAllQuestLists);

    private Promise AfterCollect(Promise collect) => collect
        .Then(_networkManager.AppProfileGetRequest)
        .Then(UpdateAllQuestLists)
        .Then(() => OnQuestCollected?.Invoke());

    private sealed class QuestTables
    {
        public readonly Dictionary<string, Quest> Quests = [];
        public readonly Dictionary<string, List<Quest>> Groups = [];
        public readonly Dictionary<string, Quest> Drawings = [];
        public readonly Dictionary<string, DailyQuest> Daily = [];
    }
}
