/*
 * Fetches the book list and rebuilds the book configuration from it. TakeBookList stamps each
 * chapter with the server time, splits the chapters of each book by ReleaseAfter, and then stores
 * the announced books, the released books, the default id and the player's progress. It runs as
 * the request's Apply, so the lists are replaced before the caller's promise resolves.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    public Promise AppBookListRequest() => new PostTask<BookListResponse>(Scoped("/book/list"), () => new { lang = Locale })
    {
        // TakeBookList reads the payload without a null check; this setting has an "Ok" without
        // one repeated instead of applied.
        RequiresPayload = true,
        Apply = response => TakeBookList(response.payload!),
    }.Send();

    /// <summary>Divides the books into released and announced ones; a book with both kinds of chapter is in both lists.</summary>
    private void TakeBookList(BookListResponse.BookListResponsePayload list)
    {
        var released = new List<BookData>();
        var announced = new List<BookData>();
        foreach (var book in list.books)
        {
            foreach (var chapter in book.Chapters)
            {
                chapter.ServerTimestampMillis = ServerTimeMillis;
                GameLogger.Log($"{book.Id}, ReleaseAfterSeconds:{chapter.ReleaseAfter} & ServerTimestamp: {ServerTimeMillis}");
            }

            // The lookup is filled at once, so replacing book.Chapters below does not disturb the
            // other half. Chapters with ReleaseAfter 0, 0 and 3600 give a released book with two
            // chapters and an announced one with the third; a book without chapters lands in
            // neither list.
            var byRelease = book.Chapters.ToLookup(chapter => chapter.ReleaseAfter == 0);
            if (byRelease.Contains(true))
            {
                book.Chapters = [.. byRelease[true]];
                released.Add(book);
            }

            if (byRelease.Contains(false))
            {
                // A separate BookData is needed because the book itself may already stand in the
                // released list with its Chapters cut down.
                announced.Add(Announcement(book, [.. byRelease[false]]));
            }
        }

        if (!released.Exists(book => book.Id == list.defaultBook))
        {
            GameLogger.LogError($"Default book '{list.defaultBook}' not found in released");
        }

        BookManager.BooksNotReleased = announced;
        ConfigManager.CreateConfigInstance(Enums.ConfigType.BookListConfig, null, "book_list_config_data instance created");
        // Of several released books with the same id the first is kept.
        ConfigManager.BookListConfigData.Books = [.. released.DistinctBy(book => book.Id)];
        ConfigManager.BookListConfigData.DefaultBookId = list.defaultBook;
        ConfigManager.BookListConfigData.CacheData();
        ReplaceProgress(list.BookProgresses);
    }

    private static BookData Announcement(BookData book, ChapterData[] chapters) => new()
    {
        Id = book.Id,
        NameKey = book.NameKey,
        DescriptionKey = book.DescriptionKey,
        Likes = book.Likes,
        Attributes = book.Attributes,
        Chapters = chapters,
    };
}
