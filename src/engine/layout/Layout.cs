namespace Amberlane.Engine;

/// <summary>Places the active children of its node. Disabled, it leaves them where they are.</summary>
[Element]
public abstract class Layout : Component, IMeasurable
{
    private readonly List<Node> _items = [];

    public Edges Padding { get; set => Set(ref field, value); }

    /// <summary>Whether the layout gives its children their sizes as well as their places.</summary>
    public virtual bool SizesChildren => true;

    /// <summary>The children that take part, in order. The list is reused.</summary>
    protected List<Node> Items
    {
        get
        {
            _items.Clear();
            for (var i = 0; i < Node.Children.Count; i++)
            {
                if (Node.Children[i] is { Active: true, Floating: false } child)
                {
                    _items.Add(child);
                }
            }

            return _items;
        }
    }

    public abstract float MeasureWidth();

    public abstract float MeasureHeight(float width);

    protected internal abstract void Arrange();

    /// <summary>Gives a child a box measured from the upper left corner of the layout's node.</summary>
    protected static void Put(Node child, float left, float top, float width, float height) => child.Place(
        Vector2.UnitY,
        new Vector2(left + (width * child.Pivot.X), -top - (height * (1 - child.Pivot.Y))),
        new Vector2(width, height));

    protected override void OnEnabled() => Node.InvalidateLayout();

    protected void Set<T>(ref T field, T value)
    {
        field = value;
        Node.InvalidateLayout();
    }
}
