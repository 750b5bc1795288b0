namespace Amberlane.Game;

/// <summary>A character and their default look.</summary>
public sealed class CharacterData : BaseData
{
    public string? BodyId;
    public string? FaceId;
    public string? ClothId;
    public string? HairId;
    public string? SurnameKey;
}
