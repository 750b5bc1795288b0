namespace Amberlane.Engine;

/// <summary>Hears drags that begin on its node or below it. The nearest handler that takes a drag has all of it.</summary>
public interface IDragHandler
{
    /// <summary>At the press, for every handler above the pointer.</summary>
    void OnDragPossible(PointerEvent pointer)
    {
    }

    /// <summary>Whether a drag that sets out in this direction is this handler's, or one for those further up.</summary>
    bool TakesDrag(PointerEvent pointer) => true;

    void OnDragBegin(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}
