namespace Amberlane.Game;

/// <summary>Finds longest ways. The sums are true where no cycle lies before a vertex; a negative one means no way.</summary>
public sealed class DijkstraMax(Graph graph) : PathSearch(graph, int.MinValue)
{
    public string FindLongestPath(string startName, string finishName) => Search(startName, finishName);

    public string FindLongestPath(GraphVertex startVertex, GraphVertex finishVertex) =>
        Search(startVertex.Name, finishVertex.Name);

    protected override long Cost(int sum) => -(long)sum;

    // A longest way is known only once every way to the vertex is, so vertices go in topological order.
    protected override void Prepare(GraphVertex start)
    {
        foreach (var edge in start.Reachable().SelectMany(vertex => vertex.Edges))
        {
            GetVertexInfo(edge.ConnectedVertex)?.AwaitedEdges += 1;
        }
    }
}
