namespace Amberlane.Engine;

public sealed partial class Node
{
    // A layout settles in two passes: widths go down, then the heights that they caused come up.
    private const int MaxArrangePasses = 4;

    private bool _layoutChanged = true;

    /// <summary>The axes on which the node takes the size of its content.</summary>
    public Axes Fit
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    /// <summary>The axes on which a row or a column around the node decides its size.</summary>
    public Axes Stretch { get; set; }

    /// <summary>The node's share of the room left over in a row or a column.</summary>
    public float Grow { get; set; }

    /// <summary>Keeps the node out of its parent's layout and measure, as a background or a badge is.</summary>
    public bool Floating { get; set; }

    /// <summary>The least size that fitting or growing may give.</summary>
    public Vector2 MinSize { get; set; }

    /// <summary>The greatest size that fitting or growing may give.</summary>
    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    /// <summary>Notes that the node's size or content changed, so that the layouts around it run again.</summary>
    public void InvalidateLayout()
    {
        for (var node = this; node != null; node = node.Parent)
        {
            node._layoutChanged = true;
        }
    }

    /// <summary>Brings the layouts of this node and its active descendants up to date at once.</summary>
    public void ArrangeNow()
    {
        _layoutChanged = true;
        ArrangeChanged();
    }

    /// <summary>The width that the node wants: its content's when it fits it, else the one it has.</summary>
    public float PreferredWidth() =>
        (Fit & Axes.Width) != 0 && Content is { } content ? Math.Clamp(content.MeasureWidth(), MinSize.X, MaxSize.X) : Width;

    /// <summary>The height that the node wants when it is <paramref name="width"/> wide.</summary>
    public float PreferredHeight(float width) =>
        (Fit & Axes.Height) != 0 && Content is { } content ? Math.Clamp(content.MeasureHeight(width), MinSize.Y, MaxSize.Y) : Height;

    internal void ArrangeChanged()
    {
        for (var pass = 0; _layoutChanged && pass < MaxArrangePasses; pass++)
        {
            Arrange();
        }
    }

    private IMeasurable? Content => Get<Layout>() ?? Get<IMeasurable>();

    private void Arrange()
    {
        _layoutChanged = false;
        if (Fit != Axes.None && (Floating || Parent?.Get<Layout>() is not { Enabled: true, SizesChildren: true }))
        {
            Width = PreferredWidth();
            Height = PreferredHeight(Width);
        }

        if (Get<Layout>() is { Enabled: true } layout)
        {
            layout.Arrange();
        }

        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i] is { _active: true, _layoutChanged: true } child)
            {
                child.Arrange();
            }
        }
    }
}
