namespace Amberlane.Game;

/// <summary>A choice among characters.</summary>
public sealed class SelectCharacterOptionCmdData : VertexData
{
    public CharacterOptionData[] CharacterOptions = [];
}
