/*
 * Carries two lists of day passes, both initially empty, so one that the answer leaves out is not
 * null.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The player's day passes.</summary>
    public sealed class DayPassesResponse : BaseResponse<DayPassesResponse.DayPassesResponsePayload>
    {
        public sealed class DayPassesResponsePayload
        {
            public DayPassInfo[] dayPasses = [];
            public DayPassInfo[] paidDayPasses = [];
        }
    }
}
