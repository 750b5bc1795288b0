namespace Amberlane.Game;

/// <summary>An illustration lottery.</summary>
public sealed class DrawingCmdData : MenuVertexData
{
    public CostData[] Costs = [];

    /// <summary>The weight of each illustration in the draw.</summary>
    public Dictionary<string, float> Items = [];
}
