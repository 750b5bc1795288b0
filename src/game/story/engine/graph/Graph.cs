namespace Amberlane.Game;

/// <summary>A directed graph of named vertices.</summary>
public sealed class Graph
{
    /// <summary>In the order in which the names were first added.</summary>
    public OrderedDictionary<string, GraphVertex> Vertices { get; } = [];

    /// <summary>Replaces a vertex of the same name; edges to the old one keep pointing to it.</summary>
    public void AddVertex(string name, string? cmdLine = null) => Vertices[name] = new GraphVertex(name, cmdLine);

    public GraphVertex? FindVertex(string? name) => name == null ? null : Vertices.GetValueOrDefault(name);

    /// <summary>Joins two vertices both ways, if both exist.</summary>
    public void AddEdge(string firstName, string secondName, int weight)
    {
        AddEdgeOriented(firstName, secondName, weight);
        AddEdgeOriented(secondName, firstName, weight);
    }

    /// <summary>Joins the first vertex to the second, if both exist.</summary>
    public void AddEdgeOriented(string firstName, string secondName, int weight)
    {
        if (FindVertex(secondName) is { } second)
        {
            FindVertex(firstName)?.AddEdge(second, weight);
        }
    }

    /// <summary>A copy with every edge turned round.</summary>
    public Graph Reversed()
    {
        var reversed = new Graph();
        foreach (var vertex in Vertices.Values)
        {
            reversed.AddVertex(vertex.Name, vertex.CmdLine);
        }

        foreach (var vertex in Vertices.Values)
        {
            vertex.Edges.ForEach(edge => reversed.AddEdgeOriented(edge.ConnectedVertex.Name, vertex.Name, edge.EdgeWeight));
        }

        return reversed;
    }
}
