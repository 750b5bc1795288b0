namespace Amberlane.Game;

/// <summary>A choice among options shown beside a character.</summary>
public sealed class SelectOptionCmdData : MenuVertexData
{
    public string? CharacterTurn;
}
