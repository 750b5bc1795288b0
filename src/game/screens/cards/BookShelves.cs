namespace Amberlane.Game;

/// <summary>Which books a list shows, and in what order.</summary>
internal static class BookShelves
{
    /// <summary>The released books that have every bit of the category, in list order.</summary>
    public static IEnumerable<string> Of(int category) => ConfigManager.BookListConfigData.Books
        .Where(book => Extensions.IsExistsInCategory(book.Category, category))
        .Select(book => book.Id);

    /// <summary>The key to order by: false, and so first, for a book with a running day pass.</summary>
    public static bool OrderKey(DayPassManager dayPasses, string? bookId) =>
        string.IsNullOrEmpty(bookId) || dayPasses.GetDayPassForBook(bookId) is not { active: true };
}
