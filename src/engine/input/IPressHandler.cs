namespace Amberlane.Engine;

/// <summary>Hears presses on its node or below it. Those on the nearest node with any such handler all hear them.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>Ends every press, wherever the pointer is by then.</summary>
    /// <param name="clicked">Whether it was let go over the same node, with no drag in between.</param>
    void OnRelease(PointerEvent pointer, bool clicked);
}
