namespace Amberlane.Engine;

/// <summary>All that decides a panel's pixels before they are tinted and faded.</summary>
internal readonly record struct PanelLook(
    PanelLook.Stops Fill,
    GradientKind Gradient,
    float Radius,
    (Color Color, float Width) Stroke,
    (Color Color, float Blur, float Drop) Shadow,
    Vector2 Size,
    Vector2 PixelScale)
{
    /// <summary>Colours that are compared one by one, so that panels from different templates can share a picture.</summary>
    public readonly record struct Stops(Color[] Colors)
    {
        public bool Equals(Stops other) => Colors.AsSpan().SequenceEqual(other.Colors);

        public override int GetHashCode() => Colors is [var first, ..] ? first.GetHashCode() : 0;
    }
}
