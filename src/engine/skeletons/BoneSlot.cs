namespace Amberlane.Engine;

/// <summary>A place on a bone that shows one attachment at a time. Later slots are drawn over earlier ones.</summary>
public sealed class BoneSlot
{
    [Bound] public string Name = null!;

    /// <summary>Without a bone the slot never moves.</summary>
    public string? Bone { get; set; }

    /// <summary>What the slot shows unless an animation says otherwise; by default, the attachment named like the slot.</summary>
    public string Attachment { get => field ?? Name; set; }

    /// <summary>The name of the attachment that it shows now.</summary>
    public string Shown { get; internal set; } = "";

    internal Bone? OnBone { get; set; }

    internal float Alpha { get; set; } = 1;

    internal SlotImage Image { get; set; } = null!;
}
