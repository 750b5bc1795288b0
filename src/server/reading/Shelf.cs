/*
 * Answers what the player has on the shelf and records likes and meetings. The two Find methods
 * are the common lookup for book and chapter records, used by the other reading and shop classes;
 * they give null for what was never opened and create nothing. Likes live in the database because
 * they are summed over players, while progress and met characters belong to the player's own data.
 */
namespace Amberlane.Server;

/// <summary>The book list with the player's progress, likes and the characters met.</summary>
internal sealed class Shelf(Visit visit)
{
    private Library Library => visit.World.Library;

    public object List()
    {
        var likes = visit.World.Database
            .Query(row => (row.GetString(0), row.GetInt32(1)), "SELECT book, count(*) FROM likes GROUP BY book")
            .ToDictionary();
        // Stored likes are added to the listing's own number: 100 in the listing and 3 rows show
        // as 103. A book without rows adds 0.
        var books = Library.Books.Select(book => new
        {
            book.Id,
            book.Listing.NameKey,
            book.Listing.DescriptionKey,
            book.Listing.Series,
            Category = (int)book.Listing.Category,
            Likes = book.Listing.Likes + likes.GetValueOrDefault(book.Id),
            Chapters = book.Listing.Chapters.Select(chapter => chapter.At(visit.AccountAge)),
            book.Listing.Attributes,
        });
        return new { defaultBook = visit.Catalogue.Settings.DefaultBook, books, BookProgresses = Progress() };
    }

    public IEnumerable<object> Progress() => visit.Player.Books.Select(book => book.Value.View(book.Key, Library.Find(book.Key)));

    /// <summary>
    /// A null id becomes an empty string because a dictionary lookup throws on a null key.
    /// </summary>
    public BookRecord? Find(string? bookId) => visit.Player.Books.GetValueOrDefault(bookId ?? "");

    /// <summary>The record of a chapter that was opened at some time.</summary>
    public ChapterRecord? Find(string? bookId, string? chapterId) => Find(bookId)?.Chapters.GetValueOrDefault(chapterId ?? "");

    public void Like(string? bookId)
    {
        var book = Library.Require(bookId);
        // A row that clashes with a stored one is skipped and leaves the count at 0, which is how
        // a repeated like is noticed.
        var added = visit.World.Database.Execute("INSERT OR IGNORE INTO likes VALUES ($1, $2)", book.Id, visit.UserId);
        Ignored.Unless(added > 0, "already liked");
    }

    public void Meet(string? bookId, string? characterId)
    {
        var cast = Library.Require(bookId).Config.CharactersWindowData?.ItemData;
        var character = cast?.FirstOrDefault(entry => entry.CharacterId == characterId)
            ?? throw new Ignored($"unknown character '{characterId}'");
        var record = Find(bookId) ?? throw new Ignored("the book was never opened");
        // Add gives false for a character already in the set, so the reward and the deed come once
        // per book and character.
        Ignored.Unless(record.MetCharacters.Add(character.CharacterId), "already met");
        visit.Wallet.Credit(character.Reward);
        visit.Count(Deed.MeetCharacter, bookId!);
    }
}
