/*
 * Pairs a draw's result with the book progress, so one answer both replaces the client's progress
 * and feeds the requester's callback.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The outcome of an illustration draw.</summary>
    public sealed class DrawingDoResponse : BaseResponse<DrawingDoResponse.DrawingDoResponsePayload>
    {
        public sealed class DrawingDoResponsePayload
        {
            public BookSyncApiResponse.BookProgress[]? bookProgresses;
            public int @try;
            public string drawing = null!;
        }
    }
}
