namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The answer to a registration.</summary>
    public sealed class RegisterResponse : BaseResponse;
}
