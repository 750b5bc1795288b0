/*
 * Draws a graphic whole, clipped to a part, or not at all, by its FillAmount. Draw makes that
 * choice, so a subclass supplies only DrawWhole. DrawWhole has to call ApplyTint itself if it
 * wants the tint, as Draw leaves the paint alone.
 */
using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>A graphic that can be partly filled, as a bar or a dial is, and recoloured.</summary>
public abstract class Shape : Graphic
{
    private readonly Tint _tint = new();

    /// <summary>How much is shown, from 0 to 1.</summary>
    public float FillAmount { get; set => Set(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillDirection FillDirection { get; set => Set(ref field, value); }

    public ImageEffect Effect { get; set => Set(ref field, value); }

    protected internal sealed override void Draw(in DrawContext context)
    {
        if (FillAmount >= 1)
        {
            DrawWhole(context);
        }
        else if (FillAmount > 0)
        {
            // Restore lifts the clip, which would otherwise cut later drawing too.
            context.Canvas.Save();
            ClipToFill(context.Canvas, SKRect.Create(Node.Width, Node.Height));
            DrawWhole(context);
            context.Canvas.Restore();
        }
    }

    protected abstract void DrawWhole(in DrawContext context);

    /// <summary>Sets the context's paint to the graphic's effect, tint and opacity.</summary>
    protected void ApplyTint(in DrawContext context) => _tint.Apply(context.Paint, context.Color, Effect);

    private void ClipToFill(SKCanvas canvas, SKRect box)
    {
        if (FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            // Longer than the way from centre to corner, so the arc's curve lies outside the box.
            var reach = box.Width + box.Height;
            var sweep = FillAmount * (FillDirection == FillDirection.Clockwise ? 360 : -360);
            using var builder = new SKPathBuilder();
            builder.MoveTo(box.MidX, box.MidY);
            // Angles run clockwise from the right, so -90 is the top; a clockwise 0.25 sweeps 90
            // degrees and shows the upper right quarter.
            builder.ArcTo(SKRect.Create(box.MidX - reach, box.MidY - reach, 2 * reach, 2 * reach), -90, sweep, false);
            builder.Close();
            using var sector = builder.Detach();
            canvas.ClipPath(sector, antialias: true);
            return;
        }

        // The fill grows towards the named side: at 0.25 of a width of 200, Left shows 150 to 200.
        canvas.ClipRect(FillDirection switch
        {
            FillDirection.Right => box with { Right = box.Width * FillAmount },
            FillDirection.Left => box with { Left = box.Width * (1 - FillAmount) },
            FillDirection.Up => box with { Top = box.Height * (1 - FillAmount) },
            _ => box with { Bottom = box.Height * FillAmount },
        });
    }
}
