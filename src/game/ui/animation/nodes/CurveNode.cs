namespace Amberlane.Game;

/// <summary>A node that takes a property from a start value to an end value along a curve, which may overshoot.</summary>
public abstract class CurveNode : AnimationNode
{
    public float duration;

    /// <summary>Applied to the drive, which already eases out.</summary>
    public Curve curve = new();

    public float floatStartValue;
    public float floatEndValue;

    protected void Animate(Sequence timeline, Node node, FloatSetter? set)
    {
        var (start, end) = (floatStartValue, floatEndValue);
        Drive(timeline, node, share => set?.Invoke(float.Lerp(start, end, share)));
    }

    protected void Animate(Sequence timeline, Node node, Vector3Setter? set, Vector3 start, Vector3 end) =>
        Drive(timeline, node, share => set?.Invoke(Vector3.Lerp(start, end, share)));

    /// <summary>Calls <paramref name="show"/> with the curve's value for as long as the node exists.</summary>
    protected void Drive(Sequence timeline, Node node, Action<float> show)
    {
        var shape = curve;
        timeline.Insert(time, Tween.Drive(v => show(shape.Evaluate(v)), duration, node));
    }
}
