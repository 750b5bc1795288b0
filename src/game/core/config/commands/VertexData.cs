namespace Amberlane.Game;

/// <summary>The configured data of the command at one vertex of a chapter.</summary>
public abstract class VertexData : IRecord
{
    /// <summary>The name of the vertex.</summary>
    public string CmdId = null!;
}
