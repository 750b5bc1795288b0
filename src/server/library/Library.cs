/*
 * Reads the book folders once, when the object is built, and finds books in that list by id.
 */
namespace Amberlane.Server;

/// <summary>Every book of the built content, in list order.</summary>
internal sealed class Library(string folder)
{
    /// <summary>
    /// A missing folder gives an empty list. Books of equal order are sorted by id, which keeps
    /// their places fixed.
    /// </summary>
    public IReadOnlyList<Book> Books { get; } =
    [
        .. (Directory.Exists(folder) ? Directory.GetDirectories(folder) : [])
            .Where(book => File.Exists(Path.Combine(book, Book.ListingFile)))
            .Select(book => new Book(book))
            .OrderBy(book => book.Listing.Order)
            .ThenBy(book => book.Id, StringComparer.Ordinal),
    ];

    public Book? Find(string? id) => Books.FirstOrDefault(book => book.Id == id);

    public Book Require(string? id) => Find(id) ?? throw new Ignored($"unknown book '{id}'");
}
