namespace Amberlane.Game;

/// <summary>Animates the radius, the start angle and the item scale of a circular layout.</summary>
public sealed class CircleLayoutAnimator : AnimationNode
{
    [Bound] public CircleLayout circleGroup = null!;
    public float duration;
    public RangedCurve radiusCurve = new();
    public RangedCurve angleCurve = new();
    public RangedCurve scaleCurve = new();

    public override void AppendTo(Sequence timeline) => timeline.Insert(time, Tween.Drive(Show, duration, circleGroup));

    private void Show(float v)
    {
        if (!radiusCurve.enabled && !angleCurve.enabled && !scaleCurve.enabled)
        {
            return;
        }

        circleGroup.Radius = radiusCurve.enabled ? radiusCurve.Evaluate(v) : circleGroup.Radius;
        circleGroup.StartAngle = angleCurve.enabled ? angleCurve.Evaluate(v) : circleGroup.StartAngle;
        circleGroup.ItemScale = scaleCurve.enabled ? scaleCurve.Evaluate(v) : circleGroup.ItemScale;
        circleGroup.Node.ArrangeNow();
    }
}
