namespace Amberlane.Engine;

// Speeds are in units a second; the other rates are fractions for one frame.
public partial class ScrollView
{
    /// <summary>How far one notch of the wheel scrolls.</summary>
    public const float WheelStep = 200;

    private const float Friction = 0.04f;
    private const float EdgeFriction = 0.4f;
    private const float Spring = 0.18f;
    private const float WheelEasing = 0.25f;
    private const float SpeedSmoothing = 0.35f;
    private const float RestingSpeed = 12;
    private const float CatchingSpeed = 400;
    private const float RestingDistance = 0.5f;

    private Vector2 _wheelLeft;
    private Vector2 _dragged;
    private Vector2 _dragStart;
    private Vector2 _draggedBefore;

    /// <summary>How fast the offset changes.</summary>
    public Vector2 Velocity { get; private set; }

    public bool IsDragged { get; private set; }

    public bool IsMoving => IsDragged || Velocity != default || _wheelLeft != default || (IsLive && Offset != Clamp(Offset));

    public void Stop() => (Velocity, _wheelLeft) = (default, default);

    public virtual void OnDragPossible(PointerEvent pointer)
    {
        // Catching a fast list is not a choice of whatever was passing under the pointer.
        if (Velocity.Length() > CatchingSpeed)
        {
            Pointer.Current.CancelClick();
        }

        Stop();
    }

    /// <summary>Takes a drag that runs mostly along an axis on which there is something to scroll.</summary>
    public virtual bool TakesDrag(PointerEvent pointer)
    {
        var slant = Math.Abs(pointer.Delta.X) - Math.Abs(pointer.Delta.Y);
        return Answers && ((slant >= 0 && Range.X > 0) || (slant <= 0 && Range.Y > 0));
    }

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        Stop();
        (IsDragged, _dragStart, _dragged, _draggedBefore) = (Answers, Offset, default, default);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragged)
        {
            return;
        }

        _dragged += (Node.ToLocal(pointer.Position) - Node.ToLocal(pointer.Position - pointer.Delta)) * Direction;
        var inside = Clamp(_dragStart + _dragged);
        var pull = Elastic ? _dragStart + _dragged - inside : default;

        // The further past an end, the stiffer: the content never gives more than half the view.
        var give = Vector2.Max(Vector2.One, Node.Size / 2);
        MoveTo(inside + (pull * give / (Vector2.Abs(pull) + (2 * give))));
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        IsDragged = false;
        Velocity = Inertia ? Velocity : default;
    }

    public virtual bool OnWheel(PointerEvent pointer)
    {
        var turn = new Vector2(pointer.Delta.X, -pointer.Delta.Y) * WheelStep;

        // Most mice have one wheel. A row gets it, unless the row is part of a page that scrolls.
        if (!Vertical && turn.X == 0 && !HitTest.Handlers<ScrollView>(Node.Parent).Any(outer => outer.Range.Y > 0))
        {
            turn = new Vector2(turn.Y, 0);
        }

        if (!Answers || IsDragged || turn * Range == default)
        {
            return false;
        }

        (Velocity, _wheelLeft) = (default, Clamp(Offset + _wheelLeft + turn) - Offset);
        return true;
    }

    private Vector2 Clamp(Vector2 offset) => Vector2.Clamp(offset, default, Range);

    private void Coast()
    {
        if (IsDragged)
        {
            Velocity = Vector2.Lerp(Velocity, (_dragged - _draggedBefore) / Time.UnscaledDelta, SpeedSmoothing);
            _draggedBefore = _dragged;
            return;
        }

        if (!IsMoving)
        {
            return;
        }

        var wheeled = _wheelLeft.Length() < RestingDistance ? _wheelLeft : _wheelLeft * WheelEasing;
        _wheelLeft -= wheeled;
        var offset = Offset + wheeled + (Velocity * Time.UnscaledDelta);
        var excess = offset - Clamp(offset);
        Velocity = new Vector2(Slow(Velocity.X, excess.X), Slow(Velocity.Y, excess.Y));
        MoveTo(Elastic && excess.Length() >= RestingDistance ? offset - (excess * Spring) : Clamp(offset));
    }

    private float Slow(float speed, float excess)
    {
        speed *= 1 - (excess == 0 ? Friction : Elastic ? EdgeFriction : 1);
        return Math.Abs(speed) < RestingSpeed ? 0 : speed;
    }
}
