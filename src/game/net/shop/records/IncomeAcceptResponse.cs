namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The ids of the incomes that the server did not accept.</summary>
    public sealed class IncomeAcceptResponse : BaseResponse<IncomeAcceptResponse.IncomeAcceptResponsePayload>
    {
        public sealed class IncomeAcceptResponsePayload
        {
            public List<string> faults = [];
        }
    }
}
