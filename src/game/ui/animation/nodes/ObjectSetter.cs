namespace Amberlane.Game;

/// <summary>Switches a node on or off.</summary>
public sealed class ObjectSetter : AnimationNode
{
    [Bound] public Node target = null!;
    public bool setActive = true;

    public override void AppendTo(Sequence timeline) => timeline.Call(time, () => target.Active = setActive);
}
