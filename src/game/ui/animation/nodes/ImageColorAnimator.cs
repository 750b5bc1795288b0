namespace Amberlane.Game;

/// <summary>Animates a graphic's colour or one of its channels.</summary>
public sealed class ImageColorAnimator : CurveNode
{
    [Bound] public Graphic target = null!;
    public ColorDataType type;
    public Color colorStartValue;
    public Color colorEndValue;

    public override void AppendTo(Sequence timeline)
    {
        if (ColorHelper.IsColor(type))
        {
            var (set, start, end) = (ColorHelper.GetImageColorSetter(type, target), colorStartValue, colorEndValue);
            Drive(timeline, target.Node, share => set(Color.Lerp(start, end, share)));
        }
        else
        {
            Animate(timeline, target.Node, ColorHelper.GetImageFloatSetter(type, target));
        }
    }
}
