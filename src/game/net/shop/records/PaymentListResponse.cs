namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The store catalogue, by product id.</summary>
    public sealed class PaymentListResponse : BaseResponse<Dictionary<string, PaymentOption>>;
}
