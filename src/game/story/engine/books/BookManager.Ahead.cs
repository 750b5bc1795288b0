namespace Amberlane.Game;

public sealed partial class BookManager : BaseManager
{
    public static SpriteAtlas? BookSpriteAtlas => null;

    public static List<BookData> BooksNotReleased { get => Held.NotReleased; set => Held.NotReleased = value; }

    public static List<NetworkManager.BookSyncApiResponse.BookProgress>? BookProgresses { get => Held.Progress; set => Held.Progress = value; }

    private static Lists Held => Runtime.Current.Own<Lists>();

    public void UpdateReputations(Dictionary<string, int> items) { }

    private sealed class Lists { public List<BookData> NotReleased = []; public List<NetworkManager.BookSyncApiResponse.BookProgress>? Progress; }
}
