namespace Amberlane.Engine;

/// <summary>Children evenly spaced on a circle around the middle of the node.</summary>
public sealed class CircleLayout : Layout
{
    public float Radius { get; set => Set(ref field, value); }

    /// <summary>Degrees anticlockwise from three o'clock to the first child.</summary>
    public float StartAngle { get; set => Set(ref field, value); }

    public float ItemScale { get; set => Set(ref field, value); } = 1;

    public override bool SizesChildren => false;

    public override float MeasureWidth() => 2 * Radius;

    public override float MeasureHeight(float width) => 2 * Radius;

    protected internal override void Arrange()
    {
        var items = Items;
        for (var i = 0; i < items.Count; i++)
        {
            var (sin, cos) = float.SinCos(float.DegreesToRadians(StartAngle + (360f * i / items.Count)));
            items[i].Place(new Vector2(0.5f), new Vector2(cos, sin) * Radius, items[i].Size);
            items[i].Scale = new Vector2(ItemScale);
        }
    }
}
