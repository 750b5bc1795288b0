namespace Amberlane.Game;

/// <summary>One command of a chapter, with the ways on from it.</summary>
public sealed class GraphVertex(string name, string? cmdLine = null)
{
    public string Name => name;

    public string? CmdLine { get; private set; } = cmdLine;

    /// <summary>Edge n belongs to option n.</summary>
    public List<GraphEdge> Edges { get; } = [];

    /// <summary>A vertex without a command line is not part of the story.</summary>
    public bool HasCmdLine => !string.IsNullOrEmpty(CmdLine);

    /// <summary>The vertex that follows, when there is exactly one way on.</summary>
    public GraphVertex? OnlySuccessor => Edges is [var only] ? only.ConnectedVertex : null;

    public void AddEdge(GraphVertex vertex, int weight) => Edges.Add(new GraphEdge(vertex, weight));

    public void AddCmdLine(string cmdLine) => CmdLine = cmdLine;

    /// <summary>This vertex and all that some way leads to.</summary>
    public HashSet<GraphVertex> Reachable()
    {
        HashSet<GraphVertex> reached = [this];
        var open = new Stack<GraphVertex>(reached);
        while (open.TryPop(out var vertex))
        {
            foreach (var edge in vertex.Edges.Where(edge => reached.Add(edge.ConnectedVertex)))
            {
                open.Push(edge.ConnectedVertex);
            }
        }

        return reached;
    }

    public override string ToString() => Name;
}
