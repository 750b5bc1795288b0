namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The answer to an upload.</summary>
    public sealed class StoragePutResponse : BaseResponse
    {
        public string? storageId;
    }
}
