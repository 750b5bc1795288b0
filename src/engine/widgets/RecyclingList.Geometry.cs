namespace Amberlane.Engine;

// Places are distances along the list from the content's left or top.
public partial class RecyclingList
{
    private float _length;

    // Where each item starts, and where one more would; null while all have one length.
    private float[]? _starts;

    /// <summary>Each item's length along the list; 0 for the length that the views are made with.</summary>
    public float ItemSize { get; set; }

    /// <summary>The length of the item at an index, for items that differ. Asked whenever the count is set.</summary>
    public Func<int, float>? SizeOf { get; set; }

    public float Spacing { get; set; }

    public Edges Padding { get; set; }

    private int Axis => Horizontal ? 0 : 1;

    private float Lead => Horizontal ? Padding.Left : Padding.Top;

    /// <summary>The offset that brings an item as near to the middle of the view as the list's ends allow.</summary>
    public Vector2 OffsetOf(int index)
    {
        index = Math.Max(0, Math.Min(index, Count - 1));
        var middle = Count > 0 ? StartOf(index) + (LengthOf(index) / 2) : 0;
        return Vector2.Clamp(new Vector2(middle) - (Node.Size / 2), default, Range);
    }

    private float StartOf(int index) => Lead + (_starts?[index] ?? index * (_length + Spacing));

    private float LengthOf(int index) => _starts == null ? _length : _starts[index + 1] - _starts[index] - Spacing;

    private void Measure()
    {
        _starts = SizeOf == null ? null : new float[Count + 1];
        for (var i = 0; _starts != null && i < Count; i++)
        {
            _starts[i + 1] = _starts[i] + SizeOf!(i) + Spacing;
        }

        _length = ItemSize > 0 ? ItemSize : _length > 0 || _starts != null || Count == 0 ? _length : LengthAsMade();
        var total = StartOf(Count) - (Count > 0 ? Spacing : 0) + (Horizontal ? Padding.Right : Padding.Bottom);
        Content.SizeDelta = Horizontal ? new Vector2(total, 0) : new Vector2(0, total);
    }

    private float LengthAsMade()
    {
        var view = MakeView();
        _spare.Push(view);
        return view.SizeDelta[Axis] > 0
            ? view.SizeDelta[Axis]
            : throw new InvalidOperationException($"{Node.Path} needs an item size: its views have no length of their own.");
    }

    private (int First, int End) RangeInSight()
    {
        var from = Offset[Axis];
        return Count == 0 ? default : (IndexAt(from), IndexAt(from + Node.Size[Axis]) + 1);
    }

    /// <summary>The last item that starts at or before a place, or else the first.</summary>
    private int IndexAt(float place)
    {
        place = Math.Max(0, place - Lead);
        var found = _starts == null ? (int)(place / (_length + Spacing)) : Array.BinarySearch(_starts, place);
        return Math.Min(found < 0 ? ~found - 1 : found, Count - 1);
    }

    /// <summary>Across the list, a view with a size of its own is centred within the padding, and any other fills it.</summary>
    private void Place(Node view, int index)
    {
        var (start, length) = (StartOf(index), LengthOf(index));
        var fills = (view.Stretch & (Horizontal ? Axes.Height : Axes.Width)) != 0;
        var (near, far) = Horizontal ? (Padding.Bottom, -Padding.Top) : (Padding.Left, -Padding.Right);
        var (low, high) = (0f, 1f);
        if (!fills)
        {
            var (middle, half) = ((near + far) / 2, view.Size[1 - Axis] / 2);
            (near, far, low, high) = (middle - half, middle + half, 0.5f, 0.5f);
        }

        (view.AnchorMin, view.AnchorMax, view.OffsetMin, view.OffsetMax) = Horizontal
            ? (new Vector2(0, low), new Vector2(0, high), new Vector2(start, near), new Vector2(start + length, far))
            : (new Vector2(low, 1), new Vector2(high, 1), new Vector2(near, -start - length), new Vector2(far, -start));
    }
}
