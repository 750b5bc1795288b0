/*
 * Declares the read-only name by which a graph vertex is identified.
 */
namespace Amberlane.Game;

public sealed partial class GraphVertex
{
    public string Name => "";
}
