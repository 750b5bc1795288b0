namespace Amberlane.Game;

/// <summary>A category's name on the category's colour.</summary>
public sealed class BookTagWidget : Component
{
    [Bound] private Graphic _back = null!;
    [Bound] private Label _text = null!;

    private Color _plain;

    /// <summary>White when the text is no colour.</summary>
    public static Color GetColorFromHex(string? hex) => Color.TryParse(hex, out var color) ? color : Color.White;

    /// <summary>Gives each tag the book's first category of its kind, and hides a tag that has none.</summary>
    /// <param name="fillsRight">Whether a second category of the left kind takes the right tag when nothing else does.</param>
    public static void ShowPair(string bookId, BookTagWidget? leftTag, BookTagWidget? rightTag, bool fillsRight = false)
    {
        if (leftTag == null || rightTag == null)
        {
            return;
        }

        var (books, categories) = (ConfigManager.BookListConfigData, ConfigManager.MainConfigData.Categories);
        var matching = books.ContainsBook(bookId) && books.FindBook(bookId) is { } book
            ? Array.FindAll(categories, each => Extensions.IsExistsInCategory(book.Category, each.Id))
            : [];
        var left = Array.Find(matching, each => each.Type == "left");
        leftTag.Show(left);
        rightTag.Show(Array.Find(matching, each => each.Type == "right")
            ?? Array.Find(matching, each => fillsRight && each.Type == "left" && each.Id != left?.Id));
    }

    public void SetData(CategoryData data)
    {
        _text.Term = data.NameKey;
        _back.Color = HexOf((Enums.BookCategoryType)data.Id) is { } hex ? GetColorFromHex(hex) : _plain;
    }

    protected override void OnBound() => _plain = _back.Color;

    private void Show(CategoryData? category)
    {
        Node.Active = category != null;
        if (category != null)
        {
            SetData(category);
        }
    }

    private static string? HexOf(Enums.BookCategoryType category) => category switch
    {
        Enums.BookCategoryType.Vampires => "#9542FF",
        Enums.BookCategoryType.History => "#DA7024",
        Enums.BookCategoryType.Romance => "#FF37DF",
        Enums.BookCategoryType.Spy => "#00C537",
        Enums.BookCategoryType.Sweet => "#FF6CBB",
        Enums.BookCategoryType.Sex => "#FF4789",
        Enums.BookCategoryType.HotSex => "#FF274E",
        Enums.BookCategoryType.Drama => "#38B7FF",
        Enums.BookCategoryType.Comedy => "#FFAF12",
        Enums.BookCategoryType.Detective => "#3970FF",
        _ => null,
    };
}
