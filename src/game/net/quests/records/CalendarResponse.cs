/*
 * Describes the answer to the calendar request. The reward manager keeps the payload object
 * itself, so it outlives the request until a later answer replaces it.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The daily login calendar.</summary>
    public sealed class CalendarResponse : BaseResponse<CalendarResponse.CalendarResponsePayload>
    {
        public sealed class CalendarResponsePayload
        {
            public int dayId;
            public CalendarData[] calendar = [];
        }

        public sealed class CalendarData
        {
            public bool available;
            public Dictionary<string, int> items = [];
            public Dictionary<string, int> vipItems = [];
        }
    }
}
