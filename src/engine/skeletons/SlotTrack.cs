namespace Amberlane.Engine;

/// <summary>What one slot shows in an animation. The keys' times are seconds.</summary>
public sealed class SlotTrack
{
    [Bound] public string Slot = null!;

    /// <summary>In the order of their times. A name that no skin has shows nothing.</summary>
    public AttachmentKey[] Show { get; set; } = [];

    public Curve? Alpha { get; set; }

    internal BoneSlot Target { get; set; } = null!;

    internal float End => Math.Max(Alpha?.End ?? 0, Show.LastOrDefault().Time);

    internal void Apply(float time)
    {
        Target.Alpha = Alpha?.Evaluate(time) ?? 1;
        foreach (var key in Show)
        {
            Target.Shown = key.Time <= time ? key.Name : Target.Shown;
        }
    }
}
