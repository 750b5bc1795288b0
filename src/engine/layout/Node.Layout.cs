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

    /// <summary>The axes on which the node has no size of its own, so that a row or a column around it decides.</summary>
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

    /// <summary>The axes on which the node would like the size of its content.</summary>
    public Axes Flexible => Fit | Stretch;

    /// <summary>The width that the node wants: its own, or else its content's.</summary>
    public float PreferredWidth() =>
        (Flexible & Axes.Width) == 0 ? Width : Math.Clamp(Content?.MeasureWidth() ?? WidestChild(), MinSize.X, MaxSize.X);

    /// <summary>The height that the node wants when it is <paramref name="width"/> wide.</summary>
    public float PreferredHeight(float width) => (Flexible & Axes.Height) == 0
        ? Height
        : Math.Clamp(Content?.MeasureHeight(width) ?? TallestChild(width), MinSize.Y, MaxSize.Y);

    internal void ArrangeChanged()
    {
        for (var pass = 0; _layoutChanged && pass < MaxArrangePasses; pass++)
        {
            Arrange();
        }
    }

    private IMeasurable? Content => Get<Layout>() ?? Get<IMeasurable>();

    private float WidestChild()
    {
        var widest = 0f;
        foreach (var child in _children)
        {
            if (child is { _active: true, Floating: false } && (child.Flexible & Axes.Width) != 0)
            {
                widest = Math.Max(widest, child.PreferredWidth() - ((child.Stretch & Axes.Width) != 0 ? child._sizeDelta.X : 0));
            }
        }

        return widest;
    }

    private float TallestChild(float width)
    {
        var tallest = 0f;
        foreach (var child in _children)
        {
            if (child is { _active: true, Floating: false } && (child.Flexible & Axes.Height) != 0)
            {
                var childWidth = (width * (child._anchorMax.X - child._anchorMin.X)) + child._sizeDelta.X;
                var margins = (child.Stretch & Axes.Height) != 0 ? -child._sizeDelta.Y : 0;
                tallest = Math.Max(tallest, child.PreferredHeight(childWidth) + margins);
            }
        }

        return tallest;
    }

    private void FitToContent()
    {
        if ((Fit & Axes.Width) != 0)
        {
            Width = PreferredWidth();
        }

        if ((Fit & Axes.Height) != 0)
        {
            Height = PreferredHeight(Width);
        }
    }

    private void Arrange()
    {
        _layoutChanged = false;
        if (Fit != Axes.None && (Floating || Parent?.Get<Layout>() is not { Enabled: true, SizesChildren: true }))
        {
            FitToContent();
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
