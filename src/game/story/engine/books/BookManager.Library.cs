/*
 * Answers questions about books and chapters from the book list, without changing anything. Most
 * lookups pass through FindReleased, and the chapter methods build on GetChapterDatas, so an
 * unlisted book comes out as null rather than as an exception. Announced books are found only by
 * way of GetBookData, which gives them attributes and covers but no chapters here. An empty
 * chapter id means the first chapter in GetChapterData, and callers for which that would be wrong
 * must test for it first.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Amberlane.Game;

public sealed partial class BookManager
{
    /// <summary>The book of the deep link, else the list's default; empty when neither is listed.</summary>
    public string DefaultBookId =>
        (FindReleased(_pluginsManager.DefaultBookId) ?? FindReleased(ConfigManager.BookListConfigData?.DefaultBookId))?.Id
        ?? "";

    public ChapterData[]? CurBookChapters => GetChapterDatas(CurBookId);

    public ChapterData? CurBookLastChapterData => CurBookChapters?.LastOrDefault();

    /// <summary>
    /// The suffix counts only at the very end: "story_v3_extra" has none, and so is version 1 under
    /// its whole name.
    /// </summary>
    [GeneratedRegex(@"_v(\d+)$")]
    private static partial Regex BookVersionExpression { get; }

    /// <summary>Splits "story_v3" into "story" and 3; an id without the suffix is version 1.</summary>
    public (string Name, int Version) GetBookNameAndVersion(string bookId)
    {
        var suffix = BookVersionExpression.Match(bookId);
        // Digits too many for an int give version 0, not an exception: "story_v99999999999"
        // becomes "story" and 0.
        return suffix.Success ? (bookId[..suffix.Index], NumberOrZero(suffix.Groups[1].Value)) : (bookId, 1);
    }

    /// <summary>The record of a released book, else of an announced one.</summary>
    public BookData? GetBookData(string? bookId) => FindReleased(bookId) ?? BooksNotReleased.Find(book => book.Id == bookId);

    /// <summary>
    /// False for an id that is in neither list, as well as for a released book.
    /// </summary>
    public bool IsNewBookComingSoon(string? bookId) => FindReleased(bookId) == null && GetBookData(bookId) != null;

    public string? GetBookAttributeValue(string? bookId, string? attributeKey) =>
        string.IsNullOrEmpty(attributeKey) ? null : GetBookData(bookId)?.Attributes.GetValueOrDefault(attributeKey);

    /// <summary>
    /// The sprite and the bundle share a base name, taken from the book's attribute. If "cover" is
    /// "forest", Portrait gives "forest" in "forest_cover", and Landscape gives "c_big_forest" in
    /// the same bundle. An empty book id, like LandscapeNoName, gives two empty names.
    /// </summary>
    public (string SpriteName, string BundleName) GetBookCoverInfo(string? bookId, Enums.BookCoverType coverType)
    {
        return string.IsNullOrEmpty(bookId) ? ("", "") : coverType switch
        {
            Enums.BookCoverType.Portrait => Names("", "cover"),
            Enums.BookCoverType.PortraitMini => Names("", "mini_cover"),
            Enums.BookCoverType.PortraitNoName => Names("c_", "cover"),
            Enums.BookCoverType.Landscape => Names("c_big_", "cover"),
            Enums.BookCoverType.LandscapeMini => Names("c_wide_", "mini_cover"),
            Enums.BookCoverType.LandscapeNoName => ("", ""),
            _ => throw new ArgumentOutOfRangeException(nameof(coverType)),
        };

        (string, string) Names(string prefix, string attribute)
        {
            // Without the attribute the book's own id is the base name, so "story" looks for its
            // portrait in "story_cover".
            var name = AttributeOr(bookId, attribute, bookId);
            return (prefix + name, $"{name}_{attribute}");
        }
    }

    /// <summary>The released chapters; null for a book that is not in the list.</summary>
    public ChapterData[]? GetChapterDatas(string? bookId) => FindReleased(bookId)?.Chapters;

    /// <summary>An empty chapter id stands for the first chapter.</summary>
    public ChapterData? GetChapterData(string? bookId, string? chapterId) =>
        GetChapterDatas(bookId)?.FirstOrDefault(chapter => string.IsNullOrEmpty(chapterId) || chapter.Id == chapterId);

    public string? GetFirstChapterId(string? bookId) => GetChapterDatas(bookId)?.FirstOrDefault()?.Id;

    public string? GetLastChapterId(string? bookId) => GetChapterDatas(bookId)?.LastOrDefault()?.Id;

    /// <summary>The last chapter is its own next.</summary>
    public string? GetNextChapterId(string? bookId, string? chapterId) => GetNeighbourChapterId(bookId, chapterId, 1);

    /// <summary>The first chapter is its own previous.</summary>
    public string? GetPrevChapterId(string? bookId, string? chapterId) => GetNeighbourChapterId(bookId, chapterId, -1);

    /// <summary>
    /// The empty id is turned away first, as GetChapterData would take it for the first chapter and
    /// report that one's price.
    /// </summary>
    public bool IsChapterHasPrice(string? bookId, string? chapterId) =>
        !string.IsNullOrEmpty(chapterId) && GetChapterData(bookId, chapterId)?.Cost != null;

    /// <summary>Whether the chapter's description has a text in the current language.</summary>
    public bool IsChapterLocalized(string? bookId, string? chapterId) =>
        !string.IsNullOrEmpty(chapterId)
        && GetChapterData(bookId, chapterId)?.DescriptionKey is { Length: > 0 } term
        && LocalizationUtils.IsLanguageAvailableFor(term);

    /// <summary>How analytics names the chapter's price.</summary>
    public string GetChapterCostType(string? bookId, string? chapterId) => GetChapterData(bookId, chapterId)?.Cost switch
    {
        null => "Free",
        { Id: Constants.CurrencyKeyId } => "Key",
        _ => "Paid",
    };

    private static BookData? FindReleased(string? bookId) =>
        ConfigManager.BookListConfigData is { } list && list.ContainsBook(bookId) ? list.FindBook(bookId) : null;

    private static int NumberOrZero(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>
    /// An attribute that is present but empty counts as missing, and yields the fallback too.
    /// </summary>
    private string AttributeOr(string bookId, string attributeKey, string fallback) =>
        GetBookAttributeValue(bookId, attributeKey) is { Length: > 0 } value ? value : fallback;

    private string? GetNeighbourChapterId(string? bookId, string? chapterId, int direction)
    {
        if (GetChapterDatas(bookId) is not { Length: > 0 } chapters)
        {
            return null;
        }

        // A chapter that is not found has index -1, so either direction then ends at the first
        // chapter. An empty id stands for index 0, and its next is the second chapter.
        var index = Array.IndexOf(chapters, GetChapterData(bookId, chapterId)) + direction;
        // Clamping keeps the ends in place: with three chapters, the next of index 2 would be 3
        // and becomes 2 again. A neighbour without an id gives back the id that was passed in.
        return chapters[Math.Clamp(index, 0, chapters.Length - 1)].Id is { Length: > 0 } id ? id : chapterId;
    }
}
