namespace Amberlane.Game;

/// <summary>A note that a template may leave on a node.</summary>
public sealed class PathMark : Component
{
    public string value = "";
}
