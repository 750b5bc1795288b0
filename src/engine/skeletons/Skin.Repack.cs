using SkiaSharp;

namespace Amberlane.Engine;

public sealed partial class Skin
{
    private const float ShrinkStep = 0.95f;

    /// <summary>
    /// A copy whose sprites share one new sheet of pixels, shrunk as far as is needed to fit. It looks the same, and
    /// outlives the atlases that the sprites came from.
    /// </summary>
    public Skin Repack(string name, int maxSide = 1024, int padding = 2)
    {
        var sprites = _attachments.Select(attachment => attachment.Sprite).OfType<Sprite>().Distinct()
            .Where(sprite => sprite.Picture != null).OrderByDescending(sprite => sprite.Picture!.Height).ToList();
        var copies = sprites.Count == 0 ? [] : CopyToSheet(sprites, Arrange(sprites, maxSide, padding));
        return new Skin
        {
            Name = name,
            _attachments = _attachments.ConvertAll(attachment =>
                attachment.Sprite is { } sprite && copies.TryGetValue(sprite, out var copy)
                    ? attachment with { Sprite = copy }
                    : attachment),
        };
    }

    /// <summary>Places the sprites on shelves, at the largest scale at which they all fit.</summary>
    private static List<SKRectI> Arrange(List<Sprite> sprites, int maxSide, int padding)
    {
        for (var scale = 1f; scale > 1e-3f; scale *= ShrinkStep)
        {
            var places = new List<SKRectI>();
            var (x, top, bottom) = (0, 0, 0);
            foreach (var picture in sprites.Select(sprite => sprite.Picture!))
            {
                var (width, height) = (Picture.Scaled(picture.Width, scale), Picture.Scaled(picture.Height, scale));
                if (x > 0 && x + width > maxSide)
                {
                    (x, top) = (0, bottom + padding);
                }

                places.Add(SKRectI.Create(x, top, width, height));
                (x, bottom) = (x + width + padding, Math.Max(bottom, top + height));
            }

            if (places.TrueForAll(place => place.Right <= maxSide && place.Bottom <= maxSide))
            {
                return places;
            }
        }

        throw new ArgumentException($"{sprites.Count} sprites do not fit a sheet of {maxSide} pixels.", nameof(maxSide));
    }

    private static Dictionary<Sprite, Sprite> CopyToSheet(List<Sprite> sprites, List<SKRectI> places)
    {
        var used = places.Aggregate(SKRectI.Union);
        using var sheet = new SKBitmap(Picture.Format(used.Right, used.Bottom, opaque: false));
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear();
            foreach (var (sprite, place) in sprites.Zip(places))
            {
                if (sprite.Picture?.At(place.Width, place.Height) is { } image)
                {
                    canvas.DrawImage(image, place.Left, place.Top, SKSamplingOptions.Default);
                }
            }
        }

        // The parts of a bitmap that can no longer change share its pixels.
        sheet.SetImmutable();
        return sprites.Zip(places).ToDictionary(pair => pair.First, pair =>
        {
            using var part = new SKBitmap();
            sheet.ExtractSubset(part, pair.Second);
            return new Sprite(pair.First.Name, new Picture(SKImage.FromBitmap(part)), pair.First.Size, pair.First.Trim);
        });
    }
}
