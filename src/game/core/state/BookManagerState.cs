namespace Amberlane.Game;

/// <summary>The books that the player has started.</summary>
public sealed class BookManagerState : BaseState
{
    /// <summary>In the order in which the states were made: a book started over goes to the end, as the file keeps it.</summary>
    public OrderedDictionary<string, BookState> Books = [];

    /// <summary>Saved books that the library no longer lists.</summary>
    public Dictionary<string, BookState> ForcedBooks = [];
    public string? LastPlayedBookId;

    /// <summary>Whether the next start reopens the last book.</summary>
    public bool StartsFromBook;

    /// <summary>Sets aside the saved books that are not listed under exactly their id.</summary>
    public void DisableForcedBooks(BookListConfigData bookListConfigData)
    {
        foreach (var (id, book) in Books.ToList())
        {
            if (bookListConfigData.Books.Any(listed => listed.Id == id) || !ForcedBooks.TryAdd(id, book))
            {
                continue;
            }

            Books.Remove(id);
            if (LastPlayedBookId == id)
            {
                LastPlayedBookId = bookListConfigData.DefaultBookId;
            }

            GameLogger.Log($"{id} book is forced, remove from base Books state and transfer to Forced state");
        }
    }
}
