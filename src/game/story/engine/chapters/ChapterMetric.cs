namespace Amberlane.Game;

/// <summary>
/// Measures how many steps of a chapter remain. It works on a simplified graph of the start, the branches, their
/// options and the ends, with the runs between them as weighted edges and the story's loops cut.
/// </summary>
public sealed partial class ChapterMetric
{
    private readonly Graph _simpleGraph = new();
    private readonly Dictionary<string, GraphVertex> _predecessors = [];
    private readonly Dictionary<string, int> _progressPaths = [];
    private readonly Graph _chapter;
    private readonly GraphVertex _end;
    private readonly DijkstraMax _dijMax;

    public ChapterMetric(Graph chapter, GraphVertex end)
    {
        _chapter = chapter;
        _end = end;
        CollectVertices();
        LinkVertices();
        RemoveLoopedEdges();
        FindPredecessors();

        // One search backwards from the end gives the distance of every vertex.
        _dijMax = new DijkstraMax(_simpleGraph.Reversed());
        _dijMax.FindLongestPath(end.Name, ChapterFile.StartVertexName);
        var length = _dijMax.GetEdgesWeightSum(ChapterFile.StartVertexName);
        if (length < 0)
        {
            GameLogger.LogError("error progress vertexPath");
        }

        MaxGraphLenght = Math.Max(0, length);
    }

    /// <summary>The longest way through the chapter; 0 when there is none.</summary>
    public int MaxGraphLenght { get; }

    /// <summary>The longest way to the end from a vertex of the simplified graph; 0 for any other.</summary>
    public int GetMaxVertexPath(GraphVertex vertex) => Math.Max(0, _dijMax.GetEdgesWeightSum(vertex.Name));

    /// <summary>The longest way to the end from any vertex.</summary>
    public int GetProgressVertexPath(GraphVertex vertex)
    {
        // Asked at every step: each vertex walks to the next branch once.
        if (!_progressPaths.TryGetValue(vertex.Name, out var path))
        {
            var count = 0;
            var measured = _simpleGraph.FindVertex(vertex.Name) ?? GetNextBranchVertex(vertex, ref count);
            var rest = _dijMax.GetEdgesWeightSum(measured.Name);
            _progressPaths[vertex.Name] = path = rest < 0 ? 0 : rest + count;
        }

        return path;
    }

    /// <summary>Whether reading may go on from the vertex.</summary>
    public bool LeadsToEnd(GraphVertex vertex) => vertex.Name == ChapterFile.StartVertexName || vertex.Reachable().Contains(_end);

    /// <summary>The first command, in creation order, that leads to the vertex other than by closing a loop.</summary>
    public GraphVertex? GetPrevVertex(string vertexName) => _predecessors.GetValueOrDefault(vertexName);

    /// <summary>Walks on while there is only one way; on a cycle it stops where it has been before.</summary>
    private static GraphVertex GetNextBranchVertex(GraphVertex vertex, ref int count)
    {
        HashSet<GraphVertex> passed = [];
        while (vertex.OnlySuccessor is { } next)
        {
            count++;
            vertex = next;
            if (!passed.Add(vertex))
            {
                break;
            }
        }

        return vertex;
    }

    private void CollectVertices()
    {
        foreach (var vertex in _chapter.Commands())
        {
            if (vertex.Name == ChapterFile.StartVertexName || vertex.Edges.Count != 1)
            {
                SimpleGraphAdd(vertex);
            }

            if (vertex.Edges.Count > 1)
            {
                foreach (var option in vertex.Edges.Where(edge => edge.ConnectedVertex.Edges.Count == 1))
                {
                    SimpleGraphAdd(option.ConnectedVertex);
                }
            }
        }
    }

    private void SimpleGraphAdd(GraphVertex vertex) =>
        _simpleGraph.Vertices.TryAdd(vertex.Name, new GraphVertex(vertex.Name, vertex.CmdLine));

    private void LinkVertices()
    {
        foreach (var simple in _simpleGraph.Vertices.Values)
        {
            var full = _chapter.Vertices[simple.Name];
            full.Edges.ForEach(edge => Link(simple, edge.ConnectedVertex, isOnlyWay: full.Edges.Count == 1));
        }
    }

    private void Link(GraphVertex source, GraphVertex next, bool isOnlyWay)
    {
        var weight = isOnlyWay ? 1 : 0;
        var stop = isOnlyWay ? GetNextBranchVertex(next, ref weight) : next;
        if (_simpleGraph.FindVertex(stop.Name) is not { } target)
        {
            GameLogger.Log($"error: {source} -> {(stop == next ? next.Name : $"{next} ... {stop}")}?");
        }
        else if (IsRepeatVertex(source, next))
        {
            LoopEdgeAdd(source, target);
        }
        else
        {
            source.AddEdge(target, weight);
        }
    }

    private void FindPredecessors()
    {
        foreach (var vertex in _chapter.Commands())
        {
            foreach (var next in vertex.Edges.Select(edge => edge.ConnectedVertex.Name))
            {
                if (!_loopEdges.Contains((vertex.Name, next)))
                {
                    _predecessors.TryAdd(next, vertex);
                }
            }
        }
    }
}
