namespace Amberlane.Game;

/// <summary>An option that shows a character.</summary>
public sealed class CharacterOptionData : IRecord
{
    public string CharacterId = null!;
    public string? EmotionId;
    public string? ClothId;
    public string? CharacterTurn;
    public OptionData Option = null!;
}
