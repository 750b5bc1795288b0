/*
 * Carries a press through to its release, drag and hover handlers. BeginPress stores the node hit
 * in _pressHit and the handlers to be released in _pressed; Drag looks for its handler from
 * _pressHit, so a drag belongs to where the press began. At a release or cancel, EndDrag runs
 * before EndPress.
 */
namespace Amberlane.Engine;

// Events bubble from the node that was hit up to the nearest node that has a handler for them.
public sealed partial class Pointer
{
    /// <summary>How far a press may wander and still be a click.</summary>
    public const float DragThreshold = 20;

    private readonly List<IPressHandler> _pressed = [];
    private Node? _pressHit;
    private IDragHandler? _dragged;
    private IHoverHandler? _hovered;

    public bool IsDragging => _dragged != null;

    /// <summary>Whether a press here would be answered, for a host that shows a hand.</summary>
    public bool IsOverControl => _hovered is Pressable { Answers: true, IsHeld: false };

    /// <summary>Releases whatever is pressed without clicking it.</summary>
    public void CancelClick() => EndPress(mayClick: false);

    private static Node? PressNode(Node? hit) => (HitTest.Handler<IPressHandler>(hit) as Component)?.Node;

    private PointerEvent Event(Vector2 delta = default) => new(Position, delta, PressPosition);

    private void BeginPress()
    {
        _pressHit = HitTest.At(Position);
        Keyboard.Current.NotePress(_pressHit);
        var node = PressNode(_pressHit);
        var draggable = HitTest.Handlers<IDragHandler>(_pressHit).ToList();
        // Handlers also yields those further up, so they are cut down to the nearest node's own.
        _pressed.AddRange(HitTest.Handlers<IPressHandler>(node).Where(handler => ((Component)handler).Node == node));
        _pressed.ToList().ForEach(handler => Log.Guard(handler.OnPress, Event()));
        draggable.ForEach(handler => Log.Guard(handler.OnDragPossible, Event()));
    }

    private void EndPress(bool mayClick)
    {
        // Without a click, over is null and matches no handler's node, so each hears clicked as
        // false.
        var over = mayClick ? PressNode(HitTest.At(Position)) : null;
        var handlers = _pressed.FindAll(handler => handler is Component { IsLive: true });
        // Emptied before the calls, so a handler that calls CancelClick does not release the same
        // press twice.
        _pressed.Clear();
        handlers.ForEach(handler => Log.Guard(() => handler.OnRelease(Event(), ((Component)handler).Node == over)));
    }

    private void Drag(Vector2 delta)
    {
        if (_dragged == null && Vector2.Distance(Position, PressPosition) >= DragThreshold)
        {
            // The first step covers the whole way: pressed at 0 and moved to 12, then 25, begin
            // and first OnDrag both get 25, not 13.
            delta = Position - PressPosition;
            BeginDrag(Event(delta));
        }

        if (_dragged is Component { IsLive: true })
        {
            Log.Guard(static call => call.Handler.OnDrag(call.Event), (Handler: _dragged, Event: Event(delta)));
        }
    }

    private void BeginDrag(PointerEvent start)
    {
        // When no handler takes the drag, _dragged stays null: the next move past the threshold
        // asks again, and the press can still click.
        _dragged = HitTest.Handlers<IDragHandler>(_pressHit).FirstOrDefault(handler => handler.TakesDrag(start));
        if (_dragged != null)
        {
            // Pressed handlers hear their release before the drag begins, and EndPress later finds
            // none left to click.
            CancelClick();
            Log.Guard(_dragged.OnDragBegin, start);
        }
    }

    private void EndDrag()
    {
        var dragged = _dragged;
        (_dragged, _pressHit) = (null, null);
        if (dragged is Component { IsLive: true })
        {
            Log.Guard(dragged.OnDragEnd, Event());
        }
    }

    private void Turn(Vector2 notches)
    {
        foreach (var handler in HitTest.Handlers<IWheelHandler>(HitTest.At(Position)).ToList())
        {
            if (handler.OnWheel(Event(notches)))
            {
                return;
            }
        }
    }

    private void Hover(Node? hit)
    {
        var (before, now) = (_hovered, HitTest.Handler<IHoverHandler>(hit));
        // Moving between nodes under the same handler tells it nothing.
        if (now != before)
        {
            _hovered = now;
            Log.Guard(static handler => handler?.OnHover(false), before);
            Log.Guard(static handler => handler?.OnHover(true), now);
        }
    }
}
