namespace Amberlane.Game;

/// <summary>A picture taken of a character, with their look at that moment.</summary>
public sealed class SnapshotCharacterData : IRecord
{
    public string CharacterId = null!;
    public CharacterState CharacterState = null!;
    public string? EmotionId;
    public string? LocationId;
    public string? Position;

    public SnapshotCharacterData Clone()
    {
        var copy = (SnapshotCharacterData)MemberwiseClone();
        copy.CharacterState = CharacterState?.Clone()!;
        return copy;
    }
}
