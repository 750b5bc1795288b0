using System.Text.RegularExpressions;

namespace Amberlane.Server;

/// <summary>One option of one command of a chapter.</summary>
internal sealed partial record Choice(string Type, string Vertex, int Index)
{
    public const int MaxOptions = 30;

    public int Bit => 2 << Index;

    /// <summary>Null for anything that no chapter could hold.</summary>
    public static Choice? Parse(string? type, string? vertex, int? index) =>
        CommandType.IsKnown(type) && VertexName().IsMatch(vertex ?? "") && index is >= 0 and < MaxOptions
            ? new Choice(type!, vertex!, index.Value)
            : null;

    [GeneratedRegex(@"\A[VS][0-9]{1,4}\z")]
    private static partial Regex VertexName();
}
