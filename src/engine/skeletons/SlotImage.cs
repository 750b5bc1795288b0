namespace Amberlane.Engine;

/// <summary>Draws one slot. Each is a graphic of its own, so that only the slots that move are drawn again.</summary>
internal sealed class SlotImage : Image
{
    /// <summary>A moving slot is never snapped to whole pixels, which would make slow motion jerk.</summary>
    public bool IsMoving { get; set => Set(ref field, value); }

    protected internal override bool SharpensAtRest => !IsMoving;

    protected override void DrawWhole(in DrawContext context) =>
        base.DrawWhole(context with { AtRest = context.AtRest && !IsMoving });
}
