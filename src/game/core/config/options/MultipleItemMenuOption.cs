namespace Amberlane.Game;

/// <summary>An item with the two things that can be done about it.</summary>
public sealed class MultipleItemMenuOption : IRecord
{
    public string? ItemType;
    public string? ItemId;
    public string? EmotionId;
    public OptionData OptionA = null!;
    public OptionData OptionB = null!;
}
