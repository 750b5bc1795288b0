/*
 * Serves a costly panel from a ready picture instead of drawing its shapes each time. TryCopy
 * looks for the panel's look in the shared PanelPictures and, if it is missing, has PaintPicture
 * run the ordinary Paint on a surface of its own. Tint is applied only when the picture is copied,
 * so panels that differ just in tint can share one.
 */
using SkiaSharp;

namespace Amberlane.Engine;

// In software a gradient or a shadow costs many times more than copying its pixels, so such a panel is painted once.
public sealed partial class Panel
{
    protected internal override bool SharpensAtRest => IsCostly;

    private bool IsCostly => Fill.Length > 1 || Shadow.A > 0;

    /// <summary>Copies the panel's picture to whole pixels; returns false when it has to be painted in place.</summary>
    private bool TryCopy(in DrawContext context)
    {
        var matrix = context.Matrix;
        // The copy is drawn without the matrix, so a mirrored panel would lose its mirroring.
        var standsPlainly = context is { AtRest: true, IsUpright: true } && matrix is { ScaleX: > 0, ScaleY: > 0 };
        if (!IsCostly || !standsPlainly || Effect != ImageEffect.None)
        {
            return false;
        }

        var scale = new Vector2(matrix.ScaleX, matrix.ScaleY);
        var body = new SKSizeI(Picture.Scaled(Node.Width, scale.X), Picture.Scaled(Node.Height, scale.Y));
        // The shadow's reach in pixels: a blur of 24 and a drop of 8 at scale 1.5 add 36 at the
        // sides and 48 above and below.
        var margin = new SKSizeI((int)(-Extent.Left * scale.X), (int)(-Extent.Top * scale.Y));
        if (Node.Height <= 0 || !PanelPictures.Fits(body + margin + margin))
        {
            return false;
        }

        var look = new PanelLook(
            new(Fill), Gradient, Radius, (Stroke, StrokeWidth), (Shadow, ShadowBlur, ShadowDrop), Node.Size, scale);
        var pictures = Runtime.Current.Own<PanelPictures>();
        // PanelPictures owns the image and may dispose it at the next Keep, so it is drawn at once
        // and not stored.
        var image = pictures.Find(look) ?? pictures.Keep(look, PaintPicture(body, margin));

        ApplyTint(context);
        context.Paint.IsAntialias = false;
        context.Canvas.ResetMatrix();
        context.Canvas.DrawImage(
            image, MathF.Round(matrix.TransX) - margin.Width, MathF.Round(matrix.TransY) - margin.Height,
            SKSamplingOptions.Default, context.Paint);
        return true;
    }

    private SKImage PaintPicture(SKSizeI body, SKSizeI margin)
    {
        var size = body + margin + margin;
        // Stretches the node to whole pixels, so that its edges stay crisp: a width of 100.3 at
        // scale 1.5 becomes 150 pixels, not 150.45.
        var matrix = SKMatrix.CreateScaleTranslation(
            body.Width / Node.Width, body.Height / Node.Height, margin.Width, margin.Height);
        using var surface = SKSurface.Create(Picture.Format(size.Width, size.Height, opaque: false));
        using var paint = new SKPaint { IsAntialias = true };
        surface.Canvas.SetMatrix(matrix);
        // White leaves the colours untinted for sharing. Calling Paint rather than DrawWhole
        // avoids coming back to TryCopy.
        Paint(new DrawContext(surface.Canvas, paint, matrix, Color.White, AtRest: true));
        return surface.Snapshot();
    }
}
