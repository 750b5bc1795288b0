namespace Amberlane.Game;

public sealed partial class ChapterMetric
{
    private readonly HashSet<(string Source, string Target)> _loopEdges = [];
    private readonly Dictionary<GraphVertex, Visit> _visitList = [];

    private enum Visit
    {
        NotYet,
        OnPath,
        Finished,
    }

    private void LoopEdgeAdd(GraphVertex vertex, GraphVertex next) => _loopEdges.Add((vertex.Name, next.Name));

    /// <summary>Whether the only way on from <paramref name="vertex"/> comes back to <paramref name="compare"/>.</summary>
    private bool IsRepeatVertex(GraphVertex compare, GraphVertex vertex)
    {
        // A walk longer than the chapter is going round some other cycle.
        for (var steps = 0; steps < _chapter.Vertices.Count && vertex.OnlySuccessor is { } next; steps++)
        {
            if (next.Name == compare.Name)
            {
                return true;
            }

            vertex = next;
        }

        return false;
    }

    private void RemoveLoopedEdges()
    {
        if (_simpleGraph.FindVertex(ChapterFile.StartVertexName) is { Edges: [var first, ..] } start && Dfs(start))
        {
            start.Edges.Remove(first);
        }
    }

    /// <summary>Cuts the loops below the vertex. True when its only way is a loop, for a branch above to cut.</summary>
    private bool Dfs(GraphVertex vertex)
    {
        _visitList[vertex] = Visit.OnPath;
        for (var i = 0; i < vertex.Edges.Count; i++)
        {
            var target = vertex.Edges[i].ConnectedVertex;
            var visit = _visitList.GetValueOrDefault(target);
            if (visit == Visit.OnPath || (visit == Visit.NotYet && Dfs(target)))
            {
                if (vertex.Edges.Count == 1)
                {
                    return true;
                }

                LoopEdgeAdd(vertex, target);
                vertex.Edges.RemoveAt(i--);
                GameLogger.Log($"error loop {vertex}-{target}");
            }
        }

        _visitList[vertex] = Visit.Finished;
        return false;
    }
}
