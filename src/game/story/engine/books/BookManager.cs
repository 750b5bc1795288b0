using System.Globalization;
using static Amberlane.Game.NetworkManager.BookSyncApiResponse;

namespace Amberlane.Game;

/// <summary>Knows which book and chapter are open and where the reader is; opens, finishes, resets and closes them.</summary>
public sealed partial class BookManager : BaseManager
{
    private readonly AnalyticBookOrderKeeper _booksStartsOrder = new("book_analytic_starting_order");
    private readonly AnalyticBookOrderKeeper _booksEndOrder = new("book_analytic_completion_order");
    private BookManagerState? _bookManagerState;

    /// <inheritdoc cref="CurBookId"/>
    public static string CurBookID => Shared.CurBookId;

    /// <summary>The open book's figures and items.</summary>
    public static SpriteAtlas? BookSpriteAtlas
    {
        get => Shared.Atlas;
        set => Shared.Atlas = value;
    }

    /// <summary>The announced books, each with only the chapters that are not out yet.</summary>
    public static List<BookData> BooksNotReleased
    {
        get => Shared.NotReleased;
        set => Shared.NotReleased = value;
    }

    /// <summary>The server's progress of every book. Answers replace it as a whole, so keep no record of it.</summary>
    public static List<BookProgress> BookProgresses
    {
        get => Shared.Progresses;
        set => Shared.Progresses = value;
    }

    /// <summary>The book opened last in this run, also after it is closed; empty before the first.</summary>
    public string CurBookId => CurBookID;

    public string? LastPlayedBookId => _bookManagerState?.LastPlayedBookId;

    public OrderedDictionary<string, BookState>? AllBooks => _bookManagerState?.Books;

    public BookState? CurBookState => GetBookState(CurBookId);

    public ChapterState? CurChapterState => GetCurChapterState(CurBookId);

    /// <summary>The item counts of the last profile, without the currencies.</summary>
    public Dictionary<string, int> BookReputations { get; } = [];

    /// <summary>The templates of the open book's animated characters, by name.</summary>
    public Dictionary<string, Template> AnimCharacterList { get; private set; } = [];

    private static SharedState Shared => Runtime.Current.Own<SharedState>();

    /// <summary>Reads a number written with a point or a comma; 0 for anything else.</summary>
    public static float StrToFloat(string? str) =>
        float.TryParse(str?.Replace(',', '.'), NumberStyles.Any, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public override void Initialize()
    {
        _eventManager.OnGameStateLoaded += state => _bookManagerState = state.BookManagerState;

        // Also after an import: a book's names can follow only once its terms are loaded.
        Terms.Current.Changed += FollowLanguage;
        GameLogger.Log("BookManager Initialized");
    }

    public override IEnumerator Start()
    {
        GameLogger.Log("BookManager Started");
        yield return null;
    }

    public BookState? GetBookState(string? bookId) => AllBooks?.GetValueOrDefault(bookId ?? "");

    public ChapterState? GetChapterState(string? bookId, string? chapterId) =>
        GetBookState(bookId)?.Chapters.GetValueOrDefault(chapterId ?? "");

    public ChapterState? GetCurChapterState(string? bookId) => GetChapterState(bookId, GetCurChapterId(bookId));

    /// <summary>Puts the names that the player did not type, in every book, into the current language.</summary>
    public void FollowLanguage()
    {
        foreach (var book in _bookManagerState?.Books.Values.Concat(_bookManagerState.ForcedBooks.Values) ?? [])
        {
            book.FollowLanguage();
        }
    }

    /// <summary>The book's number in the order in which the player started books.</summary>
    public int GetBookOrder(string bookId) => _booksStartsOrder.GetBookOrder(bookId);

    public bool IsCharacterAnimated(string? id) => id != null && AnimCharacterList.ContainsKey(id);

    public void UpdateReputations(IEnumerable<KeyValuePair<string, int>> items)
    {
        foreach (var (id, count) in items.Where(item => item.Key is not (Constants.CurrencyKeyId or Constants.CurrencyCrystalId)))
        {
            BookReputations[id] = count;
        }
    }

    private sealed class SharedState
    {
        public string CurBookId = "";
        public SpriteAtlas? Atlas;
        public List<BookData> NotReleased = [];
        public List<BookProgress> Progresses = [];
    }
}
