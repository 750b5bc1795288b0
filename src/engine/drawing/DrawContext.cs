using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>What a graphic draws with.</summary>
/// <param name="Canvas">Clipped, and set to <paramref name="Matrix"/>. A graphic may change the matrix but must undo a clip.</param>
/// <param name="Paint">A shared paint, freshly reset and anti-aliased.</param>
/// <param name="Matrix">From the graphic's space to pixels.</param>
/// <param name="Color">The graphic's colour, faded by the groups around it.</param>
/// <param name="AtRest">False while the graphic's size in pixels is changing from frame to frame.</param>
public readonly record struct DrawContext(SKCanvas Canvas, SKPaint Paint, SKMatrix Matrix, Color Color, bool AtRest)
{
    public bool IsUpright => Math.Abs(Matrix.SkewX) < 1e-4f && Math.Abs(Matrix.SkewY) < 1e-4f;

    /// <summary>Pixels to a unit along each of the graphic's axes.</summary>
    public Vector2 PixelScale => new(float.Hypot(Matrix.ScaleX, Matrix.SkewY), float.Hypot(Matrix.SkewX, Matrix.ScaleY));
}
