namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>What every POST is answered with.</summary>
    public class BaseResponse
    {
        public long requestTime;
        public Enums.ResultCode code;
        public string? msg;

        internal virtual bool HasPayload => false;
    }
}
