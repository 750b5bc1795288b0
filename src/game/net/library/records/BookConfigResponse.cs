namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>Book configurations by book id.</summary>
    public sealed class BookConfigResponse : BaseResponse<Dictionary<string, BookConfigData>>;
}
