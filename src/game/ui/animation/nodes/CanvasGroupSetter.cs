namespace Amberlane.Game;

/// <summary>Sets a group's opacity.</summary>
public sealed class CanvasGroupSetter : AnimationNode
{
    [Bound] public Group target = null!;
    public float floatValue;

    public override void AppendTo(Sequence timeline) => timeline.Call(time, () => target.Alpha = floatValue);
}
