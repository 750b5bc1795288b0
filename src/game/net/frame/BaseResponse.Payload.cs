/*
 * Lets an answer with a typed payload tell through HasPayload whether one is present; null means
 * none.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>An answer that carries something.</summary>
    public class BaseResponse<TPayload> : BaseResponse
        where TPayload : class
    {
        public TPayload? payload;

        internal override bool HasPayload => payload != null;
    }
}
