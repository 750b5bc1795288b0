namespace Amberlane.Game;

/// <summary>What a path search knows of one vertex.</summary>
public sealed class GraphVertexInfo(GraphVertex vertex, int sum)
{
    public GraphVertex Vertex => vertex;

    public bool IsUnvisited { get; set; } = true;

    /// <summary>The best sum found so far.</summary>
    public int EdgesWeightSum { get; set; } = sum;

    public GraphVertex? PreviousVertex { get; set; }

    /// <summary>How many of the edges that lead here the search still wants to see first.</summary>
    internal int AwaitedEdges { get; set; }

    public void Clear(int startSum)
    {
        IsUnvisited = true;
        EdgesWeightSum = startSum;
        PreviousVertex = null;
        AwaitedEdges = 0;
    }
}
