namespace Amberlane.Game;

/// <summary>Sets a node's position, rotation or scale.</summary>
public sealed class TransformSetter : AnimationNode
{
    [Bound] public Node target = null!;
    public bool local;
    public TransformDataType type;
    public float floatValue;
    public Vector3 vectorValue;

    public override void AppendTo(Sequence timeline) => timeline.Call(time, Apply);

    private void Apply()
    {
        if (TransformHelper.IsVector3(type))
        {
            TransformHelper.GetTransformVectorSetter(type, target, local)?.Invoke(vectorValue);
        }
        else
        {
            TransformHelper.GetTransformFloatSetter(type, target, local)?.Invoke(floatValue);
        }
    }
}
