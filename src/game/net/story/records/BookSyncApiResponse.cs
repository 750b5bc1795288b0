namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The server's reading progress of all books.</summary>
    public sealed class BookSyncApiResponse : BaseResponse<BookSyncApiResponse.BookSyncApiResponsePayload>
    {
        public sealed class BookSyncApiResponsePayload
        {
            public BookProgress[]? bookProgresses;
        }

        public sealed class BookProgress
        {
            public string Id = null!;
            public string? CurrentLocationID;
            public string? CurrentLocationAnchor;
            public string? CurrentMusicID;
            public string? CurrentVertex;
            public string? CurrentChapter;
            public bool Started;
            public Dictionary<string, ChapterProgress> Chapters = [];

            /// <summary>The characters met; only the keys count.</summary>
            public Dictionary<string, bool> familiarChars = [];

            /// <summary>The looks paid for at the book's look choices; none from a server that does not list them.</summary>
            public BoughtLook[]? BoughtLooks;
        }

        /// <summary>A look of one character and of one kind (a name of <see cref="Enums.SelectableItemType"/>).</summary>
        public sealed class BoughtLook
        {
            public string CharacterId = "";
            public string ItemType = "";
            public string Id = "";
        }

        public sealed class ChapterProgress
        {
            public string Id = null!;
            public bool Started;
            public bool Completed;
            public bool Rewarded;
            public Dictionary<string, int> StartItems = [];

            /// <summary>Option masks by command type (first letter in lower case), then by vertex.</summary>
            public Dictionary<string, Dictionary<string, int>> PaidOptions = [];
            public Dictionary<string, Dictionary<string, int>> SelectedOptions = [];
            public Dictionary<string, DrawingOption> DrawingOptions = [];

            public sealed class DrawingOption
            {
                public int tries;

                /// <summary>The location id of the illustration drawn last.</summary>
                public string? last;
            }
        }
    }
}
