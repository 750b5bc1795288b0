/*
 * Keeps the book list with an index by id beside it. Lookups read the index, not Books, so
 * CacheData must run once Books is set and before the first lookup.
 */
namespace Amberlane.Game;

/// <summary>The released books.</summary>
public sealed class BookListConfigData : IRecord
{
    public string DefaultBookId = null!;
    public BookData[] Books = [];

    private readonly IdCache<BookData> _cachedBooks = new("book");

    public void CacheData() => _cachedBooks.Fill(Books, book => book.Id);

    public bool ContainsBook(string? id) => !string.IsNullOrEmpty(id) && _cachedBooks.Peek(id) != null;

    /// <summary>
    /// Logs a miss, unlike ContainsBook, which suits ids that may be unknown.
    /// </summary>
    public BookData? FindBook(string? id)
    {
        var book = _cachedBooks.Peek(id);
        if (book == null)
        {
            GameLogger.LogError($"Couldn't find item with id '{id ?? "null"}'");
        }

        return book;
    }
}
