namespace Amberlane.Engine;

/// <summary>A joint of a skeleton. At rest it leaves everything where the art has it.</summary>
public sealed class Bone
{
    [Bound] public string Name = null!;

    /// <summary>The name of an earlier bone, with which this one moves.</summary>
    public string? Parent { get; set; }

    /// <summary>The point of the art about which the bone turns and scales.</summary>
    public Vector2 Pivot { get; set; }

    internal Bone? ParentBone { get; set; }

    /// <summary>From the art at rest to the art as posed.</summary>
    internal Matrix3x2 Pose { get; set; } = Matrix3x2.Identity;

    /// <summary>Whether the playing animation moves this bone or one above it.</summary>
    internal bool IsAnimated { get; set; }
}
