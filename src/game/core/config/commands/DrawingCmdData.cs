namespace Amberlane.Game;

/// <summary>An illustration lottery.</summary>
public sealed class DrawingCmdData : MenuVertexData
{
    /// <summary>The price of each draw after the first. Null, unlike empty, is a fault of the book.</summary>
    public CostData[]? Costs;

    /// <summary>The weight of each illustration in the draw.</summary>
    public Dictionary<string, float> Items = [];
}
