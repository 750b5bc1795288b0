namespace Amberlane.Game;

/// <summary>Animates a node's position, rotation or scale.</summary>
public sealed class TransformAnimator : CurveNode
{
    [Bound] public Node target = null!;
    public bool local;
    public TransformDataType type;
    public Vector3 vectorStartValue;
    public Vector3 vectorEndValue;

    /// <summary>Goes between the places on the canvas that the two anchors have when the timeline is built.</summary>
    public bool useSourceTransform;
    public Node? startAnchor;
    public Node? endAnchor;

    public override void AppendTo(Sequence timeline)
    {
        if (!TransformHelper.IsVector3(type))
        {
            Animate(timeline, target, TransformHelper.GetTransformFloatSetter(type, target, local));
            return;
        }

        if (useSourceTransform)
        {
            vectorStartValue = new Vector3((startAnchor ?? target).WorldPosition, 0);
            vectorEndValue = new Vector3((endAnchor ?? target).WorldPosition, 0);
        }

        var set = TransformHelper.GetTransformVectorSetter(type, target, local && !useSourceTransform);
        Animate(timeline, target, set, vectorStartValue, vectorEndValue);
    }
}
