/*
 * Draws a sprite's picture into its node and tells the layout how large the node should be for the
 * sprite's aspect. DrawWhole prepares the paint, then hands over to DrawSliced or DrawPlain
 * according to Mode. Destination works out the picture's rectangle for both drawing and Extent, so
 * the two must stay in step. DrawPlain copies pixels one to one when the node is at rest and
 * otherwise scales a size that is at hand.
 */
using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>Shows a sprite; without one it shows nothing.</summary>
public class Image : Shape, IMeasurable
{
    // A larger copy would cost more in memory than it saves in time.
    private const long MaxCopyPixels = 12_000_000;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    public Sprite? Sprite
    {
        get;
        set
        {
            // Only a flexible node takes part of its size from the sprite, so a fixed one is
            // spared a new layout.
            if (Set(ref field, value) && Node.Flexible != Axes.None)
            {
                Node.InvalidateLayout();
            }
        }
    }

    public ImageMode Mode { get; set => Set(ref field, value); }

    /// <summary>Where a sprite that keeps its aspect sits in the node: (0.5, 1) keeps its top in view.</summary>
    public Vector2 Focus { get; set => Set(ref field, value); } = new(0.5f);

    /// <summary>
    /// Cover can overhang the node, so the rectangle is cut to it; a sliced sprite fills the whole
    /// node.
    /// </summary>
    protected internal override SKRect Extent => Sprite?.Picture == null ? SKRect.Empty
        : Mode == ImageMode.Sliced ? base.Extent
        : SKRect.Intersect(Destination(Sprite), base.Extent);

    protected internal override bool IsOpaque => FillAmount >= 1 && Sprite?.Picture?.IsOpaque == true;

    protected internal override bool SharpensAtRest => true;

    /// <summary>
    /// A 200 by 100 sprite in a node 50 high with flexible width measures 100. The pattern also
    /// rules out a null sprite and a division by a zero height.
    /// </summary>
    public float MeasureWidth() =>
        Sprite is not { Size.Y: > 0 } sprite ? 0
        : Node.Flexible == Axes.Width ? Node.Height * sprite.Size.X / sprite.Size.Y
        : sprite.Size.X;

    public float MeasureHeight(float width) => Sprite is { Size.X: > 0 } sprite ? width * sprite.Size.Y / sprite.Size.X : 0;

    /// <summary>Gives the node the size that the sprite was drawn for.</summary>
    public void UseSpriteSize() => Node.Size = Sprite?.Size ?? default;

    protected override void DrawWhole(in DrawContext context)
    {
        if (Sprite is not { Picture: { } picture } sprite)
        {
            return;
        }

        ApplyTint(context);
        context.Paint.IsAntialias = !context.IsUpright;
        if (Mode == ImageMode.Sliced)
        {
            DrawSliced(context, sprite, picture);
        }
        else if (Mode == ImageMode.Cover)
        {
            context.Canvas.Save();
            // Cuts off what Cover lets overhang; Save and Restore keep the clip from later
            // drawing.
            context.Canvas.ClipRect(base.Extent, antialias: !context.IsUpright);
            DrawPlain(context, picture, Destination(sprite));
            context.Canvas.Restore();
        }
        else
        {
            DrawPlain(context, picture, Destination(sprite));
        }
    }

    private static void DrawPlain(in DrawContext context, Picture picture, SKRect box)
    {
        var scale = context.PixelScale;
        var (width, height) = (Picture.Scaled(box.Width, scale.X), Picture.Scaled(box.Height, scale.Y));
        // The cast to long keeps the product of two large sizes from overflowing.
        if (!context.AtRest || !context.IsUpright || (long)width * height > MaxCopyPixels)
        {
            if (picture.Near(width, height) is { } near)
            {
                context.Canvas.DrawImage(near, box, Smooth, context.Paint);
            }
        }
        else if (picture.At(width, height) is { } exact)
        {
            var m = context.Matrix;
            // Rounds the corner to a whole device pixel, so that each picture pixel meets one
            // screen pixel: a left edge of 10 at scale 1.5 with an offset of 0.3 lands on 15, not
            // 15.3.
            var corner = new SKPoint(MathF.Round((m.ScaleX * box.Left) + m.TransX), MathF.Round((m.ScaleY * box.Top) + m.TransY));
            // The picture already has its final size, so only the sign of the scale is kept, which
            // preserves mirroring.
            context.Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(MathF.Sign(m.ScaleX), MathF.Sign(m.ScaleY), corner.X, corner.Y));
            context.Canvas.DrawImage(exact, 0, 0, SKSamplingOptions.Default, context.Paint);
        }
    }

    private void DrawSliced(in DrawContext context, Sprite sprite, Picture picture)
    {
        // The picture size follows the sprite, not the node, because the border keeps its size
        // however far the middle stretches.
        var wanted = sprite.Size * context.PixelScale;
        if (picture.Near(Picture.Scaled(wanted.X, 1), Picture.Scaled(wanted.Y, 1)) is not { } image)
        {
            return;
        }

        // Here x and y are picture pixels per sprite unit. A sprite 100 wide with a 150 pixel
        // picture gives 1.5, so a border of 10 is cut at pixel 15, and the canvas scale of 1 / 1.5
        // shows it 10 wide again.
        var (x, y, border) = (image.Width / sprite.Size.X, image.Height / sprite.Size.Y, sprite.Border);
        var middle = SKRectI.Round(
            new SKRect(border.Left * x, border.Top * y, image.Width - (border.Right * x), image.Height - (border.Bottom * y)));
        context.Canvas.Scale(1 / x, 1 / y);
        context.Canvas.DrawImageNinePatch(image, middle, SKRect.Create(Node.Width * x, Node.Height * y), SKFilterMode.Linear, context.Paint);
    }

    /// <summary>Where the sprite's picture goes in the node.</summary>
    private SKRect Destination(Sprite sprite)
    {
        // A 100 by 50 sprite in a 200 by 200 node gives (2, 4): Contain takes 2 and fills 200 by
        // 100, Cover takes 4 and fills 400 by 200.
        var scale = Node.Size / sprite.Size;
        scale = Mode switch
        {
            ImageMode.Contain => new Vector2(Math.Min(scale.X, scale.Y)),
            ImageMode.Cover => new Vector2(Math.Max(scale.X, scale.Y)),
            _ => scale,
        };
        // Focus shares out the space left over, which is negative when Cover overhangs. Focus.Y
        // counts upwards while the canvas counts downwards, hence 1 - Focus.Y.
        var corner = (Node.Size - (sprite.Size * scale)) * new Vector2(Focus.X, 1 - Focus.Y);
        // The picture holds only the trimmed part of the sprite, so it is placed at that part's
        // scaled offset.
        var trim = sprite.Trim;
        return SKRect.Create(corner.X + (trim.Left * scale.X), corner.Y + (trim.Top * scale.Y), trim.Width * scale.X, trim.Height * scale.Y);
    }
}
