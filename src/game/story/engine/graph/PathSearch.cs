namespace Amberlane.Game;

/// <summary>Finds the best ways from one vertex. It expands each vertex once, so it ends on any graph.</summary>
/// <param name="unreached">The sum of a vertex that no way leads to.</param>
public abstract class PathSearch(Graph graph, int unreached)
{
    private OrderedDictionary<string, GraphVertexInfo>? _infos;

    /// <summary>The vertex's sum after the last search.</summary>
    public int GetEdgesWeightSum(string name) => GetVertexInfo(name)?.EdgesWeightSum ?? unreached;

    /// <summary>Null for a vertex that the graph did not hold at the first search.</summary>
    public GraphVertexInfo? GetVertexInfo(string name) => _infos?.GetValueOrDefault(name);

    public GraphVertexInfo? GetVertexInfo(GraphVertex vertex) => GetVertexInfo(vertex.Name);

    /// <summary>The names of the vertices that the last search did not expand.</summary>
    public List<string> IsUnvisitedVertex() =>
        [.. _infos?.Values.Where(info => info.IsUnvisited).Select(info => info.Vertex.Name) ?? []];

    /// <summary>Turns a sum into a number of which less is better.</summary>
    protected abstract long Cost(int sum);

    /// <summary>Runs before the first vertex is expanded.</summary>
    protected virtual void Prepare(GraphVertex start)
    {
    }

    /// <summary>Returns the names along the best way, joined; empty for an unknown start.</summary>
    protected string Search(string startName, string finishName)
    {
        _infos ??= new(graph.Vertices.Values.Select(vertex => KeyValuePair.Create(vertex.Name, new GraphVertexInfo(vertex, 0))));
        foreach (var info in _infos.Values)
        {
            info.Clear(unreached);
        }

        if (GetVertexInfo(startName) is not { } start)
        {
            return "";
        }

        start.EdgesWeightSum = 0;
        Prepare(start.Vertex);

        // A vertex that still awaits an edge comes up only when nothing else is left, which takes a cycle.
        var open = new PriorityQueue<GraphVertexInfo, (bool Awaits, long Cost, int Order)>([(start, default)]);
        while (open.TryDequeue(out var current, out _))
        {
            foreach (var target in current.IsUnvisited ? Expand(current) : [])
            {
                open.Enqueue(target, (target.AwaitedEdges > 0, Cost(target.EdgesWeightSum), _infos.IndexOf(target.Vertex.Name)));
            }
        }

        return PathText(startName, finishName);
    }

    private IEnumerable<GraphVertexInfo> Expand(GraphVertexInfo current)
    {
        current.IsUnvisited = false;
        foreach (var edge in current.Vertex.Edges)
        {
            if (GetVertexInfo(edge.ConnectedVertex) is not { } target)
            {
                continue;
            }

            var candidate = current.EdgesWeightSum + edge.EdgeWeight;
            if (Cost(candidate) < Cost(target.EdgesWeightSum))
            {
                target.EdgesWeightSum = candidate;
                target.PreviousVertex = current.Vertex;
            }

            target.AwaitedEdges--;
            yield return target;
        }
    }

    private string PathText(string startName, string finishName)
    {
        var names = new Stack<string>();
        HashSet<string> seen = [];
        for (var name = finishName; name != null && seen.Add(name);)
        {
            names.Push(name);
            name = name == startName ? null : GetVertexInfo(name)?.PreviousVertex?.Name;
        }

        return string.Concat(names);
    }
}
