namespace Amberlane.Game;

/// <summary>A reaction shown after a line or a choice.</summary>
public sealed class FeedbackData : IRecord
{
    public string? Type;
    public CountableItemData[]? DropItems;
}
