namespace Amberlane.Game;

public sealed partial class BookManager
{
    public const int NumberOfVertices = ChapterFile.NumberOfVertices;
    public const string StartVertexName = ChapterFile.StartVertexName;
    public const string VertexPrefixMain = ChapterFile.VertexPrefixMain;
    public const string VertexPrefixAdditional = ChapterFile.VertexPrefixAdditional;

    private readonly List<string> _curChapterLocations = [];
    private readonly List<string> _curChapterMusics = [];
    private ChapterMetric? _metric;

    /// <summary>The graph of the open chapter.</summary>
    public Graph Cmds { get; private set; } = new();

    /// <summary>The vertex whose command is on screen; null before a chapter's first.</summary>
    public GraphVertex? CurVertex { get; set; }

    public GraphVertex? EndVertex { get; private set; }

    /// <summary>The location shown when nothing else is set; its bundle is part of every chapter.</summary>
    public string DefaultLocationId { get; set; } = "black_location";

    /// <summary>The steps of the longest way through the chapter.</summary>
    public int MaxGraphLenght => _metric?.MaxGraphLenght ?? 0;

    /// <inheritdoc cref="ChapterFile.TypeOf"/>
    public static CmdType TypeOf(string[] fields) => ChapterFile.TypeOf(fields);

    /// <summary>Moves along an option's edge (-1: the first) and returns that command's fields; null at the end.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The vertex has no edge for the option.</exception>
    public string[]? GetNextCmdLine(int optionId)
    {
        if (CurVertex is { Edges: [] } && optionId == -1)
        {
            return null;
        }

        var next = CurVertex == null ? StartVertexName : CurVertex.Edges[optionId == -1 ? 0 : optionId].ConnectedVertex.Name;
        if (FindVertex(next) is not { } vertex)
        {
            GameLogger.LogError("Next Vertex is null");
            return null;
        }

        CurVertex = vertex;
        var chapterId = CurChapterData?.Id ?? "";
        _bankManager.HandleCmdExecuted(CurBookId, chapterId, vertex.Name);
        _eventManager.HandleCmdExecuted(CurBookId, chapterId, vertex.Name);
        return vertex.Fields();
    }

    /// <summary>The fields of the current command.</summary>
    public string[]? GetCmdLine() => CurVertex?.Fields();

    public void SetCurrentVertex(GraphVertex? vertex) => CurVertex = vertex;

    public GraphVertex? FindVertex(string? vertexName) => Cmds.FindVertex(vertexName);

    public GraphVertex? GetPrevVertex() => CurVertex == null ? null : GetPrevVertex(CurVertex.Name);

    /// <inheritdoc cref="ChapterMetric.GetPrevVertex"/>
    public GraphVertex? GetPrevVertex(string vertexName) => _metric?.GetPrevVertex(vertexName);

    /// <summary>The command that set the location in which the vertex plays.</summary>
    public GraphVertex? GetPrevSetLocationVertex(string vertexName) => WalkBack(vertexName).FirstOrDefault(vertex =>
        vertex.Fields() is [_, nameof(Enums.SetLocationCmdType.Set) or nameof(Enums.SetLocationCmdType.Replace), ..] fields
        && TypeOf(fields) == CmdType.SetLocation);

    /// <summary>The nearest earlier command that waits for the player; a command without fields ends the search.</summary>
    public GraphVertex? GetPrevStoppingCmdVertex(string vertexName) => WalkBack(vertexName)
        .TakeWhile(vertex => vertex.Fields().Length > 1)
        .FirstOrDefault(vertex => IsStoppingCmd(TypeOf(vertex.Fields())));

    /// <summary>Whether the command waits for the player.</summary>
    public bool IsStoppingCmd(CmdType cmd) => cmd
        is CmdType.Say or CmdType.SayMenu or CmdType.SayMenuMiddle or CmdType.SelectItem or CmdType.SelectCharacterOption
        or CmdType.SelectOption or CmdType.PlayerInput or CmdType.ItemMenu or CmdType.MultipleItemMenu or CmdType.MiniGame;

    public bool IsBranching() => CurVertex?.Edges.Count > 1;

    /// <summary>Whether one of the chapter's first two commands starts its own music.</summary>
    public bool IsBookMusicalTheme() => FindVertex(StartVertexName) is { OnlySuccessor: { } second } first
        && new[] { first, second }.Any(vertex => vertex.CmdLine?.StartsWith("CMD_SetMusic", StringComparison.Ordinal) == true);

    public bool IsCurChapterLocation(string? locationId) => _curChapterLocations.Contains(ChapterBundles.OfLocation(locationId));

    /// <summary>The steps that remain at most, for a current vertex that branches.</summary>
    public int GetMaxVertexPath() => CurVertex == null ? 0 : _metric?.GetMaxVertexPath(CurVertex) ?? 0;

    /// <summary>The steps that remain at most, for any current vertex.</summary>
    public int GetProgressVertexPath() => CurVertex == null ? 0 : _metric?.GetProgressVertexPath(CurVertex) ?? 0;

    /// <summary>Whether a restored position lies on a way to the end.</summary>
    public bool TestCurVertex() => CurVertex != null && _metric?.LeadsToEnd(CurVertex) == true;

    private static void AddOnce(List<string> bundles, string? name)
    {
        if (name != null && !bundles.Contains(name))
        {
            bundles.Add(name);
        }
    }

    private IEnumerable<GraphVertex> WalkBack(string vertexName)
    {
        // Recorded loop edges break the story's cycles, but not those that lie off its ways.
        HashSet<GraphVertex> passed = [];
        for (var vertex = GetPrevVertex(vertexName); vertex != null && passed.Add(vertex); vertex = GetPrevVertex(vertex.Name))
        {
            yield return vertex;
        }
    }

    /// <summary>Finds the end, the bundles and the length of the chapter in <see cref="Cmds"/>.</summary>
    private void SurveyChapter()
    {
        if (FindVertex(StartVertexName) is not { HasCmdLine: true })
        {
            throw new FormatException($"The chapter has no {StartVertexName}.");
        }

        EndVertex = Cmds.Commands().LastOrDefault(vertex => vertex.Edges is [])
            ?? throw new FormatException("The chapter has no end.");
        _curChapterMusics.Clear();
        foreach (var vertex in Cmds.Commands())
        {
            var fields = vertex.Fields();
            AddOnce(_curChapterMusics, ChapterBundles.Audio(fields));
            try
            {
                AddOnce(_curChapterLocations, ChapterBundles.Location(fields));
            }
            catch (Exception error) when (error is ArgumentException or IndexOutOfRangeException)
            {
                GameLogger.NetLogMessage(
                    $"vertex={vertex.Name}, cmdLine lenght={fields.Length}. {error.GetType().Name}. {error.Message}");
            }
        }

        AddOnce(_curChapterLocations, ChapterBundles.OfLocation(DefaultLocationId));
        _metric = new ChapterMetric(Cmds, EndVertex);
    }
}
