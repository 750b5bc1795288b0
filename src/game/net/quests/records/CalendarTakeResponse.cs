namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The calendar day whose reward was taken.</summary>
    public sealed class CalendarTakeResponse : BaseResponse<CalendarTakeResponse.CalendarTakeResponsePayload>
    {
        public sealed class CalendarTakeResponsePayload
        {
            public int dayId;
        }
    }
}
