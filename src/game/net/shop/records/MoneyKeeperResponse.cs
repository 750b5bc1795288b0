/*
 * Carries the moneybox numbers, which MoneyKeeperGetRequest hands on as one payload; a number that
 * the answer leaves out reads as 0.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>What the moneybox holds.</summary>
    public sealed class MoneyKeeperResponse : BaseResponse<MoneyKeeperResponse.MoneyKeeperResponsePayload>
    {
        public sealed class MoneyKeeperResponsePayload
        {
            public int current;
            public int streak;
            public long tillFinish;
        }
    }
}
