namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>Which account a social identity belongs to, if any.</summary>
    public sealed class LinkCheckResponse : BaseResponse<LinkCheckResponse.LinkCheckResponsePayload>
    {
        public sealed class LinkCheckResponsePayload
        {
            public string? ownerId;
        }
    }
}
