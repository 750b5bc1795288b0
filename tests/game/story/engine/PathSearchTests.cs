namespace Amberlane.Game.Tests;

public sealed class PathSearchTests
{
    [Theory]
    [InlineData("AB1 AC5 BD1 CD1", "ACD", 6)]
    [InlineData("AC1 AB1 BD1 CD1", "ABD", 2)] // A tie goes to the vertex that was added first.
    [InlineData("AB5 AC1 CB9 BD1", "ACBD", 11)] // B looks finished before the longer way to it is known.
    [InlineData("AB1 BC1 CB1 CD1", "CD", 3)] // The way back from a cycle ends too.
    [InlineData("AB1 CD1", "D", int.MinValue)]
    public void The_longest_way_from_A_to_D(string edges, string pathEnd, int sum)
    {
        var search = new DijkstraMax(GraphOf(edges));

        Assert.EndsWith(pathEnd, search.FindLongestPath("A", "D"));
        Assert.Equal(sum, search.GetEdgesWeightSum("D"));
    }

    [Fact]
    public void Each_search_starts_afresh_over_the_vertices_that_the_first_one_knew()
    {
        var graph = GraphOf("AB1 BA1 CD4");
        var search = new DijkstraMax(graph);
        search.FindLongestPath("A", "B");
        Assert.Equal(2, search.GetEdgesWeightSum("A"));

        graph.AddVertex("E");
        graph.AddEdge("D", "E", 1);
        graph.AddEdge("D", "Z", 1);

        Assert.Equal("CD", search.FindLongestPath("C", "D"));
        Assert.Equal(["A", "B"], search.IsUnvisitedVertex());
        Assert.Equal("", search.FindLongestPath("E", "D"));
        Assert.Single(graph.Vertices["D"].Edges);
    }

    [Fact]
    public void The_shortest_way_is_found_the_same_way()
    {
        var search = new Dijkstra(GraphOf("AB5 AC1 CB1 BD1 AD9"));

        Assert.Equal("ACBD", search.FindShortestPath("A", "D"));
        Assert.Equal(3, search.GetEdgesWeightSum("D"));
    }

    /// <summary>"AB1" is an edge from A to B of weight 1.</summary>
    private static Graph GraphOf(string edges)
    {
        var graph = new Graph();
        Array.ForEach(["A", "B", "C", "D"], name => graph.AddVertex(name));
        Array.ForEach(edges.Split(' '), edge => graph.AddEdgeOriented(edge[..1], edge[1..2], edge[2] - '0'));
        return graph;
    }
}
