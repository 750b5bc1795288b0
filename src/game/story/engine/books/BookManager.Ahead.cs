/*
 * Reports no open book, chapter or vertex and ignores requests to open one; the static lists alone
 * keep what callers assign.
 */
namespace Amberlane.Game;

public sealed partial class BookManager : BaseManager
{
    public string? CurBookId => null;

    public GraphVertex? CurVertex => null;

    public ChapterData? CurChapterData => null;

    public BookData? GetBookData(string? bookId) => null;

    /// <summary>
    /// A null id gives an empty name.
    /// </summary>
    public (string Name, int Version) GetBookNameAndVersion(string? bookId) => (bookId ?? "", 1);

    public string? GetCurChapterId(string? bookId) => null;

    public static SpriteAtlas? BookSpriteAtlas => null;

    public static List<BookData> BooksNotReleased { get => Held.NotReleased; set => Held.NotReleased = value; }

    public static List<NetworkManager.BookSyncApiResponse.BookProgress>? BookProgresses { get => Held.Progress; set => Held.Progress = value; }

    /// <summary>
    /// Looked up on each access, so both static properties follow whichever Runtime is current.
    /// </summary>
    private static Lists Held => Runtime.Current.Own<Lists>();

    public void UpdateReputations(Dictionary<string, int> items) { }

    /// <summary>
    /// Progress stays null until assigned, whereas NotReleased starts as an empty list.
    /// </summary>
    private sealed class Lists { public List<BookData> NotReleased = []; public List<NetworkManager.BookSyncApiResponse.BookProgress>? Progress; }

    public string DefaultBookId => ConfigManager.BookListConfigData.DefaultBookId;

    public int GetBookOrder(string bookId) => 1;

    /// <summary>
    /// For any cover type, "b1" gives sprite "b1" and bundle "b1_cover".
    /// </summary>
    public (string Sprite, string Bundle) GetBookCoverInfo(string bookId, Enums.BookCoverType coverType) => (bookId, bookId + "_cover");

    public void OpenBook(string bookId, bool fromStart, string sourceWindow)
    {
    }
}
