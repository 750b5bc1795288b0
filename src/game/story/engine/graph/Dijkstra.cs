/*
 * Makes the smallest sum of edge weights win, with int.MaxValue marking unreached vertices.
 */
namespace Amberlane.Game;

/// <summary>Finds shortest ways.</summary>
public sealed class Dijkstra(Graph graph) : PathSearch(graph, int.MaxValue)
{
    public string FindShortestPath(string startName, string finishName) => Search(startName, finishName);

    protected override long Cost(int sum) => sum;
}
