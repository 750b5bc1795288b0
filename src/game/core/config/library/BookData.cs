namespace Amberlane.Game;

/// <summary>A book as the library lists it.</summary>
public sealed class BookData : BaseData
{
    public string? Series;

    /// <summary>A set of <see cref="Enums.BookCategoryType"/> bits.</summary>
    public int Category;
    public int Likes;
    public ChapterData[] Chapters = [];
    public Dictionary<string, string> Attributes = [];
}
