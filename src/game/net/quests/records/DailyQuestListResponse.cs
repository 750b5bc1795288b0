/*
 * Describes the answer to the daily quest list request, which MergeDailyQuests takes into
 * QuestManager. The DailyQuest objects are stored as they are, under their id, and the totals are
 * copied to the quest manager. Collections start out empty, so a field missing from the JSON does
 * not leave them null.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>Today's quests, and the reward for their points together.</summary>
    public sealed class DailyQuestListResponse : BaseResponse<DailyQuestListResponse.DailyQuestListResponsePayload>
    {
        public sealed class DailyQuestListResponsePayload
        {
            public int totalPoints;
            public bool totalRewarded;
            public Dictionary<string, int> totalRewards = [];
            public DailyQuest[] quests = [];
        }

        public sealed class DailyQuest
        {
            /// <summary>
            /// The key in QuestManager.DailyQuests, by which a new answer finds the quest it
            /// updates.
            /// </summary>
            public string id = null!;
            public string state = null!;
            public int current;
            public int total;
            public int order;
            public int points;
            public long tillStart;
            /// <summary>
            /// Only the first task's progress decides whether the quest counts as advanced.
            /// </summary>
            public DailyTask[] tasks = [];
            public Dictionary<string, int> reward = [];
            public Dictionary<string, int> vipReward = [];
            public Dictionary<string, string> attributes = [];
            public Dictionary<string, string> localizedStrings = [];
        }

        public sealed class DailyTask
        {
            public string type = null!;
            public int progress;
            public int total;
            public int sinceUpdated;
            public Dictionary<string, string> attributes = [];
            public Dictionary<string, string> localizedStrings = [];
        }
    }
}
