namespace Amberlane.Game;

/// <summary>A weighted way to another vertex.</summary>
public sealed class GraphEdge(GraphVertex connectedVertex, int edgeWeight)
{
    public GraphVertex ConnectedVertex => connectedVertex;

    public int EdgeWeight => edgeWeight;
}
