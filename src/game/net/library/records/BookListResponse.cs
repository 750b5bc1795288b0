namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>Every book with all its chapters, and the player's progress in them.</summary>
    public sealed class BookListResponse : BaseResponse<BookListResponse.BookListResponsePayload>
    {
        public sealed class BookListResponsePayload
        {
            public string defaultBook = null!;
            public BookData[] books = [];
            public BookSyncApiResponse.BookProgress[]? BookProgresses;
        }
    }
}
