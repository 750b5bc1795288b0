namespace Amberlane.Game;

/// <summary>Animates what a <see cref="TransformAnimator"/> can, and a node's size, pivot or anchors.</summary>
public sealed class RectTransformAnimator : CurveNode
{
    [Bound] public Node target = null!;
    public bool local;
    public RectTransformDataType type;
    public Vector2 vector2StartValue;
    public Vector2 vector2EndValue;
    public Vector3 vector3StartValue;
    public Vector3 vector3EndValue;

    public override void AppendTo(Sequence timeline)
    {
        if (TransformHelper.IsVector3(type))
        {
            var set = TransformHelper.GetTransformVectorSetter((TransformDataType)type, target, local);
            Animate(timeline, target, set, vector3StartValue, vector3EndValue);
        }
        else if (TransformHelper.IsVector2(type))
        {
            var set = TransformHelper.GetRectTransformVector2Setter(type, target, local: false);
            var (start, end) = (vector2StartValue, vector2EndValue);
            Drive(timeline, target, share => set?.Invoke(Vector2.Lerp(start, end, share)));
        }
        else
        {
            Animate(timeline, target, TransformHelper.GetRectTransformFloatSetter(type, target, local));
        }
    }
}
