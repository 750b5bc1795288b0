namespace Amberlane.Game;

/// <summary>A row of items, each with its own pair of options.</summary>
public sealed class MultipleItemMenuCmdData : VertexData
{
    public MultipleItemMenuOption[] ItemOptions = [];
}
