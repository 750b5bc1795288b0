namespace Amberlane.Game;

/// <summary>Questions about a book's category bits.</summary>
internal static class BookCategories
{
    public static bool IsIn(this BookData book, Enums.BookCategoryType category) =>
        Extensions.IsExistsInCategory(book.Category, category);

    /// <summary>Whether the book has chapters out: it is ongoing or fully released.</summary>
    public static bool IsReadable(this BookData book) =>
        book.IsIn(Enums.BookCategoryType.Ongoing) || book.IsIn(Enums.BookCategoryType.FullyReleased);
}
