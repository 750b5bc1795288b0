namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The token of a new session.</summary>
    public sealed class LoginResponse : BaseResponse<LoginResponse.LoginResponsePayload>
    {
        public sealed class LoginResponsePayload
        {
            public string? token;
        }
    }
}
