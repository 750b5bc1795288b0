using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>
/// Pixels. An encoded picture is decoded only at the sizes at which it is shown, since copying pixels one to one costs
/// a fraction of scaling them and a window rarely needs the full size.
/// </summary>
public sealed class Picture : IDisposable
{
    private const int MaxRenditions = 3;

    private static readonly SKSamplingOptions Downscale = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly List<SKImage> _renditions = [];
    private readonly string _origin = "";
    private byte[]? _encoded;
    private SKImage? _original;

    /// <param name="origin">Names the file in the message about a picture that cannot be decoded.</param>
    public Picture(byte[] encoded, int width, int height, bool opaque, string origin) =>
        (_encoded, Width, Height, IsOpaque, _origin) = (encoded, width, height, opaque, origin);

    /// <summary>Takes over <paramref name="image"/>.</summary>
    public Picture(SKImage image) =>
        (_original, Width, Height, IsOpaque) = (image, image.Width, image.Height, image.AlphaType == SKAlphaType.Opaque);

    public int Width { get; }

    public int Height { get; }

    public bool IsOpaque { get; }

    public bool IsDisposed => _encoded == null && _original == null;

    /// <summary>The memory that the decoded sizes take.</summary>
    public long DecodedBytes => _renditions.Sum(image => 4L * image.Width * image.Height);

    internal long LastUsedFrame { get; private set; }

    public static SKImageInfo Format(int width, int height, bool opaque) =>
        new(width, height, SKColorType.Bgra8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    /// <summary>The picture at exactly this size, or null when it is disposed or unreadable. Do not keep it.</summary>
    public SKImage? At(int width, int height)
    {
        if (_original != null && width == Width && height == Height)
        {
            return _original;
        }

        for (var i = 0; i < _renditions.Count; i++)
        {
            if (_renditions[i].Width == width && _renditions[i].Height == height)
            {
                return Use(i);
            }
        }

        return IsDisposed ? null : Keep(_original != null ? Resize(_original, width, height) : Decode(_encoded!, width, height));
    }

    /// <summary>A size that is at hand and good enough to be scaled to the wanted one; else a new one of at least that size.</summary>
    public SKImage? Near(int width, int height)
    {
        for (var i = _renditions.Count - 1; i >= 0; i--)
        {
            if (_renditions[i].Width >= Math.Min(width, Width) * 0.8f && _renditions[i].Height >= Math.Min(height, Height) * 0.8f)
            {
                return Use(i);
            }
        }

        var scale = Math.Clamp(Math.Max(1.2f * width / Width, 1.2f * height / Height), Math.Min(Screen.PixelsPerUnit / 2, 1), 1);
        return At(Scaled(Width, scale), Scaled(Height, scale));
    }

    /// <summary>Decodes, away from the logic thread, the size that a picture shown at its own size will need.</summary>
    public Promise Warm()
    {
        var (width, height) = (Scaled(Width, Screen.PixelsPerUnit), Scaled(Height, Screen.PixelsPerUnit));
        if (_encoded is not { } encoded || _renditions.Count > 0)
        {
            return Promise.Resolved();
        }

        return Runtime.Current.Jobs.Run(() => Decode(encoded, width, height)).Then(image =>
        {
            if (IsDisposed)
            {
                image?.Dispose();
            }
            else
            {
                Keep(image);
            }
        });
    }

    /// <summary>Frees the pixels. Whatever still shows the picture shows nothing.</summary>
    public void Dispose()
    {
        Replace(null);
        _encoded = null;
        if (Runtime.CurrentOrNull is { } runtime)
        {
            runtime.Scene.IsChanged = true;
        }
    }

    internal static int Scaled(float length, float scale) => Math.Max(1, (int)MathF.Round(length * scale));

    internal void Replace(SKImage? original)
    {
        DropRenditions();
        _original?.Dispose();
        _original = original;
    }

    internal void DropRenditions()
    {
        _renditions.ForEach(static image => image.Dispose());
        _renditions.Clear();
        Runtime.CurrentOrNull?.Own<PictureBudget>().Forget(this);
    }

    private SKImage Use(int index)
    {
        var image = _renditions[index];
        _renditions.RemoveAt(index);
        _renditions.Add(image);
        LastUsedFrame = Time.Frame;
        return image;
    }

    private SKImage? Keep(SKImage? image)
    {
        if (image == null)
        {
            Log.Error($"{_origin}: the picture cannot be decoded.");
            Dispose();
            return null;
        }

        if (_renditions.Count == MaxRenditions)
        {
            _renditions[0].Dispose();
            _renditions.RemoveAt(0);
        }

        _renditions.Add(image);
        Runtime.Current.Own<PictureBudget>().Note(this);
        return Use(_renditions.Count - 1);
    }

    private SKImage? Decode(byte[] encoded, int width, int height)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec == null)
        {
            return null;
        }

        // The WebP decoder shrinks while it decodes, which spares the full-size copy.
        var direct = codec.EncodedFormat == SKEncodedImageFormat.Webp && width <= codec.Info.Width && height <= codec.Info.Height;
        var opaque = codec.Info.AlphaType == SKAlphaType.Opaque;
        using var bitmap = new SKBitmap(direct ? Format(width, height, opaque) : Format(codec.Info.Width, codec.Info.Height, opaque));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        if (image.Width == width && image.Height == height)
        {
            return image;
        }

        using (image)
        {
            return Resize(image, width, height);
        }
    }

    private SKImage Resize(SKImage source, int width, int height)
    {
        using var surface = SKSurface.Create(Format(width, height, IsOpaque));
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        var sampling = width * 2.2f < source.Width ? Downscale : new SKSamplingOptions(SKFilterMode.Linear);
        surface.Canvas.DrawImage(source, SKRect.Create(width, height), sampling, paint);
        return surface.Snapshot();
    }
}
