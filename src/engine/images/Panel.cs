/*
 * Draws a rounded rectangle in layers: shadow, then fill, then outline. DrawWhole first offers the
 * work to TryCopy and calls Paint only when that declines; TryCopy itself uses Paint to make its
 * picture. The layers share one SKPaint, so each filter or shader must be cleared before the next
 * layer. The gradient shader and the shadow blur are kept between draws and released in
 * OnDestroyed.
 */
using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>A rounded rectangle with a plain or graded fill, an outline and a soft shadow.</summary>
public sealed partial class Panel : Shape
{
    private SKShader? _shader;
    /// <summary>
    /// The array is compared by reference, so colours changed inside the same array go unnoticed;
    /// assign a new array to Fill instead.
    /// </summary>
    private (Color[]? Colors, Vector2 Size, GradientKind Kind) _shaderKey;
    private SKMaskFilter? _blur;

    /// <summary>One colour, or the evenly spaced stops of a gradient. Without any, only a panel with no outline is white.</summary>
    public Color[] Fill { get; set => Set(ref field, value); } = [];

    public GradientKind Gradient { get; set => Set(ref field, value); }

    /// <summary>Anything above half the shorter side makes a pill.</summary>
    public float Radius { get; set => Set(ref field, value); }

    public Color Stroke { get; set => Set(ref field, value); }

    public float StrokeWidth { get; set => Set(ref field, value); } = 2;

    public Color Shadow { get; set => Set(ref field, value); }

    /// <summary>How far the shadow reaches.</summary>
    public float ShadowBlur
    {
        get;
        set
        {
            // Makes the next Paint build a blur for the new reach.
            _blur = null;
            Set(ref field, value);
        }
    } = 24;

    /// <summary>How far below the panel the shadow lies; 0 makes it a glow.</summary>
    public float ShadowDrop { get; set => Set(ref field, value); } = 8;

    /// <summary>
    /// The drop is added both above and below, although the shadow moves only one way, because
    /// TryCopy puts the same margin on opposite sides.
    /// </summary>
    protected internal override SKRect Extent => Shadow.A > 0 && Node.Width > 0
        ? SKRect.Inflate(base.Extent, ShadowBlur, ShadowBlur + Math.Abs(ShadowDrop))
        : base.Extent;

    /// <summary>
    /// Rounded corners let the background through, and so does the middle of a panel that has an
    /// outline but no fill.
    /// </summary>
    protected internal override bool IsOpaque => Radius == 0 && Shadow.A == 0 && FillAmount >= 1
        && (Fill.Length > 0 || Stroke.A == 0) && Array.TrueForAll(Fill, static color => color.A >= 1);

    protected override void DrawWhole(in DrawContext context)
    {
        if (!TryCopy(context))
        {
            Paint(context);
        }
    }

    protected override void OnDestroyed()
    {
        _shader?.Dispose();
        _blur?.Dispose();
    }

    private void Paint(in DrawContext context)
    {
        var (canvas, paint) = (context.Canvas, context.Paint);
        var box = SKRect.Create(Node.Width, Node.Height);
        // A radius of 999 on a 200 by 40 panel becomes 20.
        var radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);
        if (Shadow.A > 0)
        {
            Use(context, Shadow);
            // A Gaussian blur has all but faded at three times its sigma, so a third of ShadowBlur
            // makes the shadow end near the reach that Extent allows for.
            paint.MaskFilter = _blur ??= SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur / 3);
            canvas.DrawRoundRect(SKRect.Create(0, ShadowDrop, box.Width, box.Height), radius, radius, paint);
            paint.MaskFilter = null;
        }

        if (Fill.Length > 1)
        {
            ApplyTint(context);
            paint.Shader = Shader();
            canvas.DrawRoundRect(box, radius, radius, paint);
            paint.Shader = null;
            // The outline gets its tint through Use and must not pass through the gradient's
            // filter as well.
            paint.ColorFilter = null;
        }
        else if (Fill.Length == 1 || Stroke.A == 0)
        {
            Use(context, Fill.Length == 1 ? Fill[0] : Color.White);
            canvas.DrawRoundRect(box, radius, radius, paint);
        }

        if (Stroke.A > 0 && StrokeWidth > 0)
        {
            // A stroke is centred on its path, so moving the path in by half the width keeps the
            // outer edge on the box. A width of 2 and a radius of 10 give an inset of 1 and a path
            // radius of 9.
            var inset = StrokeWidth / 2;
            Use(context, Stroke);
            paint.IsStroke = true;
            paint.StrokeWidth = StrokeWidth;
            canvas.DrawRoundRect(SKRect.Inflate(box, -inset, -inset), Math.Max(0, radius - inset), Math.Max(0, radius - inset), paint);
        }
    }

    /// <summary>
    /// Without an effect the tint is multiplied straight into the colour. With one, the tint has to
    /// come after the recolouring, so ApplyTint deals with it and only the alphas are multiplied
    /// here: 0.5 and 0.5 give 0.25.
    /// </summary>
    private void Use(in DrawContext context, Color color)
    {
        if (Effect != ImageEffect.None)
        {
            ApplyTint(context);
            context.Paint.Color = color.WithAlpha(color.A * context.Color.A).ToSkia();
        }
        else
        {
            context.Paint.Color = (color * context.Color).ToSkia();
        }
    }

    private SKShader Shader()
    {
        if (_shader != null && _shaderKey == (Fill, Node.Size, Gradient))
        {
            return _shader;
        }

        _shader?.Dispose();
        _shaderKey = (Fill, Node.Size, Gradient);
        var colors = Array.ConvertAll(Fill, color => color.ToSkia());
        // A vertical gradient ends at (0, height), a horizontal one at (width, 0) and a diagonal
        // one at (width, height).
        var end = new SKPoint(Gradient == GradientKind.Vertical ? 0 : Node.Width, Gradient == GradientKind.Horizontal ? 0 : Node.Height);
        // The radial gradient is a circle in a unit square, scaled to the node: at 200 by 100 it
        // becomes an ellipse that touches the middle of each side. Clamp fills the corners beyond
        // it with the last colour.
        return _shader = Gradient == GradientKind.Radial
            ? SKShader.CreateRadialGradient(
                new SKPoint(0.5f, 0.5f), 0.5f, colors, null, SKShaderTileMode.Clamp, SKMatrix.CreateScale(Node.Width, Node.Height))
            : SKShader.CreateLinearGradient(SKPoint.Empty, end, colors, SKShaderTileMode.Clamp);
    }
}
