/*
 * Paints a white picture for a particle shape the first time it is asked for and keeps it, so
 * later requests return the same sprite. The indexer calls Paint only when the dictionary has no
 * entry. The cache owns the pictures, and Dispose releases them.
 */
using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>The white sprites of the built-in shapes, drawn when first needed.</summary>
internal sealed class ParticleSprites : IDisposable
{
    private const int Side = 64;
    private const float Half = Side / 2f;

    private readonly Dictionary<ParticleShape, Sprite> _sprites = [];

    public Sprite this[ParticleShape shape] =>
        _sprites.TryGetValue(shape, out var sprite) ? sprite : _sprites[shape] = Paint(shape);

    public void Dispose()
    {
        foreach (var sprite in _sprites.Values)
        {
            sprite.Picture?.Dispose();
        }
    }

    private static Sprite Paint(ParticleShape shape)
    {
        using var surface = SKSurface.Create(Picture.Format(Side, Side, opaque: false));
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var canvas = surface.Canvas;
        // Moves the origin to the centre, so everything below, PaintStar included, draws from -32
        // to 32.
        canvas.Translate(Half, Half);
        if (shape == ParticleShape.Confetti)
        {
            canvas.DrawRoundRect(SKRect.Create(-30, -16, 60, 32), 6, 6, paint);
        }
        else
        {
            // The star goes first, while the paint has no shader yet, and so comes out solid
            // white.
            if (shape == ParticleShape.Sparkle)
            {
                PaintStar(canvas, paint);
            }

            // A sparkle's glow reaches only 19.2, leaving the star's points, at 32, sticking out.
            var radius = shape == ParticleShape.Glow ? Half : Half * 0.6f;
            // Evenly spaced from centre to rim: alpha is 80 at half the radius, and 0 at the end
            // avoids a hard edge.
            SKColor[] falloff = [.. new byte[] { 255, 200, 80, 22, 0 }.Select(SKColors.White.WithAlpha)];
            using var glow = SKShader.CreateRadialGradient(SKPoint.Empty, radius, falloff, SKShaderTileMode.Clamp);
            paint.Shader = glow;
            canvas.DrawCircle(0, 0, radius, paint);
        }

        return new Sprite(shape.ToString(), new Picture(surface.Snapshot()));
    }

    private static void PaintStar(SKCanvas canvas, SKPaint paint)
    {
        // Control points this near the centre bend the sides inward; a larger value fattens the
        // star.
        const float Waist = 3;
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, -Half);
        builder.QuadTo(Waist, -Waist, Half, 0);
        builder.QuadTo(Waist, Waist, 0, Half);
        builder.QuadTo(-Waist, Waist, -Half, 0);
        builder.QuadTo(-Waist, -Waist, 0, -Half);
        using var star = builder.Detach();
        canvas.DrawPath(star, paint);
    }
}
