namespace Amberlane.Game;

/// <summary>Sets what a <see cref="TransformSetter"/> can, or a node's size, pivot or anchors.</summary>
public sealed class RectTransformSetter : AnimationNode
{
    [Bound] public Node target = null!;
    public bool local;
    public RectTransformDataType type;
    public float floatValue;
    public Vector2 vector2Value;
    public Vector3 vector3Value;

    public override void AppendTo(Sequence timeline) => timeline.Call(time, Apply);

    private void Apply()
    {
        if (TransformHelper.IsVector3(type))
        {
            TransformHelper.GetTransformVectorSetter((TransformDataType)type, target, local)?.Invoke(vector3Value);
        }
        else if (TransformHelper.IsVector2(type))
        {
            TransformHelper.GetRectTransformVector2Setter(type, target, local: false)?.Invoke(vector2Value);
        }
        else
        {
            TransformHelper.GetRectTransformFloatSetter(type, target, local)?.Invoke(floatValue);
        }
    }
}
