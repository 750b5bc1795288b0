namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The id of a new account.</summary>
    public sealed class UuidCreateResponse : BaseResponse<string>;
}
