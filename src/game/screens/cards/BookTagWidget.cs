namespace Amberlane.Game;

/// <summary>A category's name on the category's colour.</summary>
public sealed class BookTagWidget : Component
{
    [Bound] private Graphic _back = null!;
    [Bound] private Label _text = null!;

    private Color _plain;

    /// <summary>White when the text is no colour.</summary>
    public static Color GetColorFromHex(string? hex) => Color.TryParse(hex, out var color) ? color : Color.White;

    public void SetData(CategoryData data)
    {
        _text.Term = data.NameKey;
        _back.Color = HexOf((Enums.BookCategoryType)data.Id) is { } hex ? GetColorFromHex(hex) : _plain;
    }

    protected override void OnBound() => _plain = _back.Color;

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
