/*
 * Encode gets a bitmap from Draw for an SVG or from Decode for other formats, and both take a
 * cleared, size-checked one from Blank. Survey finds the inked rectangle, which is cut out and
 * coded as WebP, while the frame records the full size and where the cut lay. The constants and
 * options shape the output, so changing one calls for a higher revision in Converter.Sprite, or
 * old results come back from the disk cache.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Amberlane.Bundler;

/// <summary>Turns a picture into a sprite: a pixel to a canvas unit, less its transparent margins, as WebP.</summary>
internal static class SpriteEncoder
{
    private const int MaxSide = 8192;

    // Cuts on this grid fall between pixels at a half and a quarter of the size too, so a figure's layers stay in register.
    private const int Grid = 4;

    // Small art has crisp coloured edges that lossy coding smears, and costs little either way.
    private const int MaxLosslessPixels = 320 * 320;

    private static readonly SKWebpEncoderOptions Lossless = new(SKWebpEncoderCompression.Lossless, 20);
    private static readonly SKWebpEncoderOptions Lossy = new(SKWebpEncoderCompression.Lossy, 94);

    public static (byte[], SpriteFrame?) Encode(SourceFile file)
    {
        // The border is read before the drawing because Checks.Xml can name the line of a syntax
        // error, which Draw cannot.
        var border = file.Extension == ".svg" ? ReadBorder(file) : default;
        using var bitmap = file.Extension == ".svg" ? Draw(file) : Decode(file);
        var (inked, opaque) = Survey(bitmap);
        // Only a picture without a border is trimmed; one side above zero is enough to keep it
        // whole.
        var kept = border == default ? inked : bitmap.Info.Rect;
        using var whole = bitmap.PeekPixels();
        using var pixels = whole.ExtractSubset(kept)!;
        // The limit is an area, 102,400 pixels: 400 by 256 is still lossless, 400 by 260 is lossy.
        using var webp = pixels.Encode(kept.Width * kept.Height <= MaxLosslessPixels ? Lossless : Lossy)!;
        var frame = new SpriteFrame(bitmap.Width, bitmap.Height, kept.Left, kept.Top, kept.Width, kept.Height, opaque, border);
        return (webp.ToArray(), frame);
    }

    private static Edges ReadBorder(SourceFile file)
    {
        var root = Checks.Xml(file);
        if (root.Name.LocalName != "svg" || root.Attribute("width") == null || root.Attribute("height") == null)
        {
            throw new ContentException(file.Label, "the root must be an svg element with a width and a height.");
        }

        // An unreadable side becomes -1 and fails the pattern below, as does a wrong count: "12 8
        // 12 8" passes, "12 8" and "12 8 12 x" do not.
        var sides = (root.Attribute("data-border")?.Value ?? "0 0 0 0").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(side => float.TryParse(side, CultureInfo.InvariantCulture, out var units) ? units : -1);
        return sides.ToArray() is [>= 0 and var top, >= 0 and var right, >= 0 and var bottom, >= 0 and var left]
            ? new Edges(top, right, bottom, left)
            : throw new ContentException(file.Label, "data-border must be four distances: top, right, bottom and left.");
    }

    private static SKBitmap Draw(SourceFile file)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(file.Text);
        }
        catch (Exception error)
        {
            // The library has no exception of its own for a drawing that it cannot follow.
            throw new ContentException(file.Label, $"the drawing cannot be read. {error.Message}", error);
        }

        // A null picture counts as zero in size, which Blank refuses, so DrawPicture never gets
        // null.
        var bitmap = Blank(file, SKRectI.Round(picture?.CullRect ?? default).Size);
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    private static SKBitmap Decode(SourceFile file)
    {
        using var data = SKData.CreateCopy(file.Bytes);
        using var codec = SKCodec.Create(data) ?? throw new ContentException(file.Label, "not a picture.");
        var bitmap = Blank(file, codec.Info.Size);
        // Anything short of Success is refused, so a file that breaks off halfway does not become
        // a half-drawn sprite.
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success
            ? bitmap
            : throw new ContentException(file.Label, "the picture is damaged.");
    }

    private static SKBitmap Blank(SourceFile file, SKSizeI size)
    {
        if (size is not { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide })
        {
            throw new ContentException(file.Label, $"a picture's sides must be from 1 to {MaxSide} long.");
        }

        var bitmap = new SKBitmap(Picture.Format(size.Width, size.Height, opaque: false));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>The part that holds any ink, with a clear rim for smooth scaling, and whether every pixel is opaque.</summary>
    private static (SKRectI Inked, bool Opaque) Survey(SKBitmap bitmap)
    {
        // Each pixel is read as one number with its alpha in the top byte, so a single range test
        // tells whether alpha is above 0, or is 255.
        const uint firstVisible = 0x01000000;
        const uint firstOpaque = 0xFF000000;
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        // The rectangle starts inside out, so that the first inked row sets all its sides; without
        // any ink its width stays negative.
        var inked = new SKRectI(bitmap.Width, bitmap.Height, 0, 0);
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            if (row.IndexOfAnyInRange(firstVisible, uint.MaxValue) is >= 0 and var first)
            {
                var end = row.LastIndexOfAnyInRange(firstVisible, uint.MaxValue) + 1;
                inked = new SKRectI(Math.Min(inked.Left, first), Math.Min(inked.Top, y), Math.Max(inked.Right, end), y + 1);
            }
        }

        var padded = inked.Width <= 0
            ? SKRectI.Create(Grid, Grid)
            : new SKRectI(Before(inked.Left), Before(inked.Top), After(inked.Right), After(inked.Bottom));
        return (SKRectI.Intersect(padded, bitmap.Info.Rect), !pixels.ContainsAnyExceptInRange(firstOpaque, uint.MaxValue));

        // Steps back at least one pixel for the rim, then down to the grid: 9 gives 8, but 8 gives
        // 4.
        static int Before(int edge) => Math.Max(0, edge - 1) / Grid * Grid;

        // The edge is the first pixel past the ink, so 7 gives 8 and 8 gives 12, with a clear
        // pixel either way.
        static int After(int edge) => (edge + Grid) / Grid * Grid;
    }
}
