namespace Amberlane.Game;

/// <summary>Sets a graphic's colour or one of its channels.</summary>
public sealed class ImageColorSetter : AnimationNode
{
    [Bound] public Graphic target = null!;
    public ColorDataType type;
    public float floatValue;
    public Color colorValue;

    public override void AppendTo(Sequence timeline) => timeline.Call(time, Apply);

    private void Apply()
    {
        if (ColorHelper.IsColor(type))
        {
            ColorHelper.GetImageColorSetter(type, target)(colorValue);
        }
        else
        {
            ColorHelper.GetImageFloatSetter(type, target)?.Invoke(floatValue);
        }
    }
}
