namespace Amberlane.Game;

/// <summary>A category of the library; its id is a <see cref="Enums.BookCategoryType"/> bit.</summary>
public sealed class CategoryData : IRecord
{
    public int Id;
    public string? NameKey;
    public bool Visible;
    public int Order;
    public string? Type;
}
