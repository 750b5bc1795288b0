/*
 * Describes the answer to the event list request, from which TakeBonusEvent picks the first event
 * whose type is "bonus".
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The running events. Times are in seconds.</summary>
    public sealed class EventResponse : BaseResponse<EventResponse.EventPayload>
    {
        public sealed class EventPayload
        {
            public EventData[] events = [];
        }

        public sealed class EventData
        {
            public string id = null!;
            public int sinceStarted;
            public int duration;
            public string type = null!;
            /// <summary>
            /// Values are whole numbers; the bonus event's "switchDuration" is read from here.
            /// </summary>
            public Dictionary<string, int> attributes = [];
        }
    }
}
