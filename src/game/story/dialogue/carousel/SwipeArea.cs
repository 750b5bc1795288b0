namespace Amberlane.Game;

/// <summary>Reads sideways swipes from the drags that begin below its node, so never through a window.</summary>
public sealed class SwipeArea : Component, IDragHandler
{
    [Bound] private float SWIPE_THRESHOLD = 45;
    [Bound] private bool _detectSwipeOnlyAfterRelease;
    [Bound] private bool _checksOnRelease;

    private Vector2 _start;

    /// <summary>Told 1 for a swipe to the left, which asks for the next entry, and -1 for one to the right.</summary>
    public event Action<int>? Swiped;

    /// <summary>Asked at every step of a drag.</summary>
    public Func<bool> IsDetecting { get; set; } = () => true;

    void IDragHandler.OnDragBegin(PointerEvent pointer) => _start = pointer.PressPosition;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!_detectSwipeOnlyAfterRelease)
        {
            Check(pointer.Position);
        }
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        if (_checksOnRelease)
        {
            Check(pointer.Position);
        }
    }

    private void Check(Vector2 point)
    {
        var (from, distance) = (_start, Vector2.Abs(point - _start));
        if (IsDetecting() && distance.X > SWIPE_THRESHOLD && distance.X > distance.Y)
        {
            _start = point;
            Swiped?.Invoke(point.X > from.X ? -1 : 1);
        }
    }
}
