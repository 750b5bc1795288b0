namespace Amberlane.Game;

/// <summary>One step of an <see cref="Animatron"/>.</summary>
public abstract class AnimationNode
{
    /// <summary>Of nodes at the same time, the lowest runs first.</summary>
    public int order;

    /// <summary>Seconds from the start of the timeline.</summary>
    public float time;

    /// <summary>An editing aid; it has no effect in the game.</summary>
    public bool expanded = true;

    public abstract void AppendTo(Sequence timeline);
}
