/*
 * Holds one colour filter and rebuilds it when the opaque colour or the effect changes. Apply sets
 * the paint's colour and filter on every call, so no tint lingers from the paint's earlier use.
 */
using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>Turns a colour and an effect into a paint's colour filter, and keeps the filter while they stay the same.</summary>
public sealed class Tint
{
    private static readonly Color Shadow = Color.Parse("#150F28");

    /// <summary>
    /// Matches the null filter that CreateFilter gives for this pair, so a first plain white Apply
    /// builds nothing.
    /// </summary>
    private (Color Color, ImageEffect Effect) _key = (Color.White, ImageEffect.None);
    private SKColorFilter? _filter;

    public void Apply(SKPaint paint, Color color, ImageEffect effect)
    {
        // Alpha stays out of the key and goes through the paint's colour, so a fade keeps the
        // filter.
        var key = (color.WithAlpha(1), effect);
        if (key != _key)
        {
            _key = key;
            _filter?.Dispose();
            _filter = CreateFilter(color.WithAlpha(1), effect);
        }

        paint.Color = Color.White.WithAlpha(color.A).ToSkia();
        paint.ColorFilter = _filter;
    }

    /// <summary>
    /// Greyscale weighs the channels, then tints: pure red under white gives 0.3 in all three.
    /// </summary>
    private static SKColorFilter? CreateFilter(Color c, ImageEffect effect) => effect switch
    {
        ImageEffect.Silhouette => SKColorFilter.CreateBlendMode(Shadow.ToSkia(), SKBlendMode.SrcIn),
        ImageEffect.Greyscale => SKColorFilter.CreateColorMatrix(
        [
            0.3f * c.R, 0.59f * c.R, 0.11f * c.R, 0, 0,
            0.3f * c.G, 0.59f * c.G, 0.11f * c.G, 0, 0,
            0.3f * c.B, 0.59f * c.B, 0.11f * c.B, 0, 0,
            0, 0, 0, 1, 0,
        ]),
        _ => c == Color.White ? null : SKColorFilter.CreateBlendMode(c.ToSkia(), SKBlendMode.Modulate),
    };
}
