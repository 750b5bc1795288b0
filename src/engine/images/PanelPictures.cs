using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>Painted panels, shared by all that look alike. Those unused for longest make room for new ones.</summary>
internal sealed class PanelPictures : IDisposable
{
    private const int Screens = 4;

    private readonly Dictionary<PanelLook, (SKImage Image, long UsedFrame)> _kept = [];
    private long _pixels;

    private static float ScreenPixels => Screen.Width * Screen.Height * Screen.PixelsPerUnit * Screen.PixelsPerUnit;

    /// <summary>Whether a picture of that size is worth its room; a panel behind a long scrolling text is not.</summary>
    public static bool Fits(SKSizeI size) => (long)size.Width * size.Height <= 1.5f * ScreenPixels;

    public SKImage? Find(in PanelLook look)
    {
        if (!_kept.TryGetValue(look, out var entry))
        {
            return null;
        }

        _kept[look] = (entry.Image, Time.Frame);
        return entry.Image;
    }

    /// <summary>Takes over <paramref name="image"/>, which stays valid until the next one is kept.</summary>
    public SKImage Keep(in PanelLook look, SKImage image)
    {
        _pixels += image.Width * image.Height;
        while (_pixels > Screens * ScreenPixels && _kept.Count > 0)
        {
            _kept.Remove(_kept.MinBy(entry => entry.Value.UsedFrame).Key, out var oldest);
            _pixels -= oldest.Image.Width * oldest.Image.Height;
            oldest.Image.Dispose();
        }

        _kept.Add(look, (image, Time.Frame));
        return image;
    }

    public void Dispose()
    {
        foreach (var entry in _kept.Values)
        {
            entry.Image.Dispose();
        }
    }
}
