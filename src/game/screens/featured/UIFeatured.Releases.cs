/*
 * Fills two rows from BookManager.BooksNotReleased: coming chapters of books already in the book
 * list, and coming books that are not in it yet. Both updates sort the entries by release time,
 * let KeepOnly drop the cards whose key is gone, then add cards for new keys, so a card that is
 * still wanted stays untouched. Each dictionary has to mirror the cards under its content node,
 * which is why AddCard and KeepOnly change the two together.
 */
namespace Amberlane.Game;

public sealed partial class UIFeatured
{
    private readonly Dictionary<string, UIReleaseMini> _releasesChapters = [];
    private readonly Dictionary<string, UIReleaseMini> _comingSoonBooks = [];

    [Bound] private Node _releasesChaptersScroll = null!;
    [Bound] private Node _releasesChaptersContentTransform = null!;
    [Bound] private Node _comingSoonBooksScroll = null!;
    [Bound] private Node _comingSoonBooksContentTransform = null!;

    public void UpdateReleasesChaptersView()
    {
        // Released here means that the book is in the list, while some of its chapters are still
        // to come.
        var entries = InReleaseOrder(BookManager.BooksNotReleased.Where(IsReleased));
        KeepOnly(_releasesChapters, entries.Select(entry => KeyOf(entry.bookId, entry.chapterId)));
        entries.ForEach(entry => PutReleasesChapter(entry.bookId, entry.chapterId, entry.time));
        _releasesChaptersScroll.Active = _releasesChapters.Count > 0;
    }

    public void UpdateComingSoonBooksView()
    {
        // With exactly one chapter a book yields at most one entry, so its id alone can serve as
        // the card's key.
        var entries = InReleaseOrder(BookManager.BooksNotReleased.Where(book => !IsReleased(book) && book.Chapters.Length == 1));
        KeepOnly(_comingSoonBooks, entries.Select(entry => entry.bookId));
        entries.ForEach(entry => PutComingSoonBook(entry.bookId, entry.time));
        _comingSoonBooksScroll.Active = _comingSoonBooks.Count > 0;
    }

    /// <summary>
    /// AddCard returns null for a key already present, so SetData runs on new cards only.
    /// </summary>
    public void PutReleasesChapter(string bookId, string chapterId, long time) =>
        AddCard(_releasesChapters, KeyOf(bookId, chapterId), _releasesChaptersContentTransform)?.SetData(bookId, chapterId, time);

    public void PutComingSoonBook(string bookId, long time) =>
        AddCard(_comingSoonBooks, bookId, _comingSoonBooksContentTransform)?.SetData(bookId, time);

    private static bool IsReleased(BookData book) => ConfigManager.BookListConfigData.ContainsBook(book.Id);

    /// <summary>
    /// A book may have several chapters to come, so both ids are needed to tell the cards apart.
    /// </summary>
    private static string KeyOf(string bookId, string chapterId) => $"{bookId}-{chapterId}";

    /// <summary>The books' coming chapters: the soonest first, the undated last.</summary>
    private static List<BookSrt> InReleaseOrder(IEnumerable<BookData> books) =>
    [
        .. from book in books
           from chapter in book.Chapters
           let time = chapter.ReleaseAfter
           where time is UIReleaseMini.Undated or > 0
           orderby time == UIReleaseMini.Undated, time
           select new BookSrt(book.Id, chapter.Id, time == long.MaxValue ? UIReleaseMini.Undated : time),
    ];

    /// <summary>Takes away the cards of what has come out meanwhile.</summary>
    private static void KeepOnly(Dictionary<string, UIReleaseMini> cards, IEnumerable<string> keys)
    {
        // The keys are copied to a list because the loop removes from the dictionary they come
        // from. With cards a and b and wanted keys b and c, only a goes.
        foreach (var key in cards.Keys.Except(keys).ToList())
        {
            cards[key].Node.Destroy();
            cards.Remove(key);
        }
    }

    /// <summary>Null when the key has its card already.</summary>
    private UIReleaseMini? AddCard(Dictionary<string, UIReleaseMini> cards, string key, Node row) =>
        cards.ContainsKey(key) ? null : cards[key] = _settings.UiChapterRealiseViewMediumPrefab.Instantiate<UIReleaseMini>(row);

    /// <summary>
    /// The time is a release time or UIReleaseMini.Undated; InReleaseOrder turns long.MaxValue into
    /// the latter.
    /// </summary>
    private readonly record struct BookSrt(string bookId, string chapterId, long time);
}
