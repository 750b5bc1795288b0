namespace Amberlane.Engine;

/// <summary>A named movement of a skeleton. It lasts until the last key of its tracks.</summary>
public sealed class SkeletonAnimation
{
    [Bound] public string Name = null!;
    [Bound] public BoneTrack[] Bones = [];
    [Bound] public SlotTrack[] Slots = [];

    /// <summary>The name of an earlier animation whose tracks play too, under this one's own.</summary>
    public string? Extends { get; set; }

    public float Duration { get; internal set; }
}
