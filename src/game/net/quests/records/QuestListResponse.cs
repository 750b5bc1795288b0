/*
 * Describes the answer shared by the quest list and the drawing list requests. Refill stores its
 * Quest objects in QuestManager as they are, so game code holds these very records.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The quests and achievements, or the illustration quests.</summary>
    public sealed class QuestListResponse : BaseResponse<QuestListResponse.DailyQuestListResponsePayload>
    {
        public sealed class DailyQuestListResponsePayload
        {
            public Quest[] quests = [];
        }

        public sealed class Quest
        {
            /// <summary>
            /// The dictionary key in Refill, where a null would throw, so each quest in an answer
            /// needs one.
            /// </summary>
            public string id = null!;
            public string state = null!;
            public int order;
            public bool achievement;
            public long sinceStartedMillis;
            public long durationMillis;
            public Task[] tasks = [];
            public Dictionary<string, int> reward = [];
            public Dictionary<string, int> vipReward = [];
            /// <summary>
            /// The entry "group" puts a quest into GroupedAchievements; without it, or with an
            /// empty text, the quest is left out there.
            /// </summary>
            public Dictionary<string, string> attributes = [];
            public Dictionary<string, string> localizedStrings = [];
        }

        public sealed class Task
        {
            public string type = null!;
            public string? extra;
            public int progress;
            public int total;
            public Dictionary<string, int> reward = [];
            public Dictionary<string, string> attributes = [];
            public Dictionary<string, string> localizedStrings = [];
        }
    }
}
