namespace Amberlane.Engine;

/// <summary>Clips its content and lets the player move it. Disabled, it still clips and leaves the content alone.</summary>
public partial class ScrollView : Control, IDragHandler, IWheelHandler
{
    private bool? _vertical;
    private Node? _pinned;
    private Vector2 _reported;

    /// <summary>Raised with the <see cref="NormalizedPosition"/> late in each frame in which the content moved.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>
    /// The child that moves; by default the first that is not floating. It is tied to the view's top or left edge and,
    /// unless it has a length of its own, takes that of what it holds.
    /// </summary>
    public Node Content
    {
        get => field ??= FindContent();
        set;
    }

    public bool Horizontal { get; set; }

    /// <summary>Unless set, true for a view that is not horizontal.</summary>
    public bool Vertical
    {
        get => _vertical ?? !Horizontal;
        set => _vertical = value;
    }

    /// <summary>Whether the content can be pulled past its ends and springs back, or stops dead at them.</summary>
    public bool Elastic { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>How far the view is from the content's left and top. Setting it stops any movement.</summary>
    public Vector2 Offset
    {
        get => Pinned.AnchoredPosition * Direction;
        set
        {
            Stop();
            MoveTo(value);
        }
    }

    /// <summary>The greatest offset: how much of the content does not fit.</summary>
    public Vector2 Range => Vector2.Max(default, Pinned.Size - Node.Size) * Vector2.Abs(Direction);

    /// <summary>X from 0 at the left to 1, Y from 1 at the top to 0. Content that fits is always at its left and top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (offset, range) = (Offset, Range);
            return new Vector2(range.X > 0 ? offset.X / range.X : 0, range.Y > 0 ? 1 - (offset.Y / range.Y) : 1);
        }

        set
        {
            Pinned.Parent!.ArrangeNow();
            Offset = new Vector2(value.X, 1 - value.Y) * Range;
        }
    }

    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition.WithX(value);
    }

    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition.WithY(value);
    }

    /// <summary>The way in which the content moves as the offset grows; 0 on an axis that does not scroll.</summary>
    private Vector2 Direction => new(Horizontal ? -1 : 0, Vertical ? 1 : 0);

    // Tied on first use, since until then the axes may still be being set.
    private Node Pinned => _pinned == Content ? _pinned : _pinned = Pin(Content);

    protected internal override void OnBound() => MoveTo(default);

    protected virtual Node FindContent() => Node.Children.FirstOrDefault(child => !child.Floating) ?? new Node("Content", Node);

    protected override void OnCreated() => Node.GetOrAdd<Mask>();

    protected override void OnLateFrame()
    {
        Coast();
        if (Offset != _reported)
        {
            _reported = Offset;
            Scrolled?.Invoke(NormalizedPosition);
        }
    }

    protected override void OnDisabled()
    {
        IsDragged = false;
        Stop();
    }

    private void MoveTo(Vector2 offset) =>
        Pinned.AnchoredPosition = new Vector2(Horizontal ? -offset.X : Pinned.X, Vertical ? offset.Y : Pinned.Y);

    private Node Pin(Node content)
    {
        var axes = (Horizontal ? Axes.Width : 0) | (Vertical ? Axes.Height : 0);
        var size = content.Size;
        content.AnchorMin = Tie(content.AnchorMin, Vector2.UnitY);
        content.AnchorMax = Tie(content.AnchorMax, Vector2.UnitY);
        content.Pivot = Tie(content.Pivot, Vector2.UnitY);
        content.SizeDelta = Tie(content.SizeDelta, size);
        content.AnchoredPosition = Tie(content.AnchoredPosition, default);
        content.Fit |= content.Stretch & axes;
        content.Stretch &= ~axes;
        return content;

        Vector2 Tie(Vector2 free, Vector2 tied) => new(Horizontal ? tied.X : free.X, Vertical ? tied.Y : free.Y);
    }
}
