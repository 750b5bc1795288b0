namespace Amberlane.Engine;

/// <summary>Shows a fraction by stretching a node over that much of its parent's width.</summary>
[Element]
public sealed class Bar : Component
{
    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Show();
        }
    }

    /// <summary>The node that is stretched.</summary>
    public Node? Fill
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>A node with a size of its own that rides on the fill's end.</summary>
    public Node? Handle
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    private void Show()
    {
        Fill?.AnchorMax = Fill.AnchorMax.WithX(Value);
        Handle?.AnchorMin = Handle.AnchorMin.WithX(Value);
        Handle?.AnchorMax = Handle.AnchorMax.WithX(Value);
    }
}
