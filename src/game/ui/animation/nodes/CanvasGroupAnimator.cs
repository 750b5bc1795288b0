namespace Amberlane.Game;

/// <summary>Fades a group.</summary>
public sealed class CanvasGroupAnimator : CurveNode
{
    [Bound] public Group target = null!;

    public override void AppendTo(Sequence timeline) => Animate(timeline, target.Node, value => target.Alpha = value);
}
