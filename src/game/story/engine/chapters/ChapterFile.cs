namespace Amberlane.Game;

/// <summary>The chapter command file: pairs of an edge line ("V1-V2-V3") and a command line ("CMD_Say$...").</summary>
public static class ChapterFile
{
    public const int NumberOfVertices = 2000;
    public const string StartVertexName = "V1";
    public const string VertexPrefixMain = "V";
    public const string VertexPrefixAdditional = "S";

    private const int CmdPrefixLength = 4;

    private static readonly string[] VertexNames =
    [
        .. from prefix in new[] { VertexPrefixMain, VertexPrefixAdditional }
           from number in Enumerable.Range(0, NumberOfVertices)
           select prefix + number,
    ];

    /// <summary>A graph of all possible vertices, with the file's commands and edges.</summary>
    /// <exception cref="FormatException">An edge line starts with a name that is no vertex.</exception>
    public static Graph Read(string text)
    {
        var graph = new Graph();
        graph.Vertices.EnsureCapacity(VertexNames.Length);
        foreach (var name in VertexNames)
        {
            graph.AddVertex(name);
        }

        var lines = text.Trim().Split('\n').Where(line => !line.StartsWith('#')).Select(line => line.TrimEnd('\r'));
        foreach (var pair in lines.Chunk(2).Where(pair => pair.Length == 2))
        {
            var names = pair[0].Split('-');
            var vertex = graph.FindVertex(names[0]) ?? throw new FormatException($"The edge line '{pair[0]}' names no vertex.");
            vertex.AddCmdLine(pair[1]);
            foreach (var successor in names.Skip(1))
            {
                graph.AddEdgeOriented(vertex.Name, successor, 0);
            }
        }

        return graph;
    }

    /// <summary>The vertices that are part of the story, in creation order.</summary>
    public static IEnumerable<GraphVertex> Commands(this Graph chapter) =>
        chapter.Vertices.Values.Where(vertex => vertex.HasCmdLine);

    public static string[] Fields(this GraphVertex vertex) => (vertex.CmdLine ?? "").Split('$');

    /// <exception cref="ArgumentException">The first field names no command type.</exception>
    public static CmdType TypeOf(string[] fields) => ParseName<CmdType>(fields[0][Math.Min(CmdPrefixLength, fields[0].Length)..]);

    /// <summary>Reads a member by its exact name; <see cref="Enum.Parse{T}(string)"/> would take numbers and lists too.</summary>
    /// <exception cref="ArgumentException">There is no such member.</exception>
    public static T ParseName<T>(string name)
        where T : struct, Enum =>
        Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : throw new ArgumentException($"'{name}' is no {typeof(T).Name}.");
}
