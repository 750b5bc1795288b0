namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The item of a special offer that was bought.</summary>
    public sealed class OfferBuyResponse : BaseResponse<OfferBuyResponse.OfferBuyResponsePayload>
    {
        public sealed class OfferBuyResponsePayload
        {
            public ExclusiveListResponse.OfferExtendedInfo? offer;
        }
    }
}
