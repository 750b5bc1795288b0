namespace Amberlane.Game;

/// <summary>The options about one item.</summary>
public sealed class ItemMenuCmdData : MenuVertexData
{
    public string? CharacterTurn;
}
