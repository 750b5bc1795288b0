/*
 * Carries the incomes that go to RewardManager.IncomesList, in a type that SettingsGetResponse
 * shares.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The gifts and grants that wait to be accepted.</summary>
    public sealed class IncomesListResponse : BaseResponse<IncomesListResponse.IncomesListResponsePayload>
    {
        public sealed class IncomesListResponsePayload
        {
            public List<IncomeInfo> incomes = [];
        }

        public sealed class IncomeInfo
        {
            /// <summary>
            /// The null! only quiets the compiler: an id that the answer leaves out is null at run
            /// time.
            /// </summary>
            public string id = null!;
            public string? sender;
            public string type = null!;
            public string? msg;
            public long sinceCreatedMillis;
            public Dictionary<string, string> items = [];
            public Dictionary<string, string> attributes = [];
        }
    }
}
