using SkiaSharp;

namespace Amberlane.Bench;

/// <summary>One look at the window: its pixels as red, green and blue bytes. Places are in canvas units.</summary>
internal sealed class Pixels(int width, int height, byte[] rgb)
{
    private const double CanvasWidth = 1152;
    private const double CanvasHeight = 2048;

    /// <summary>Reads what ImageMagick writes as binary PPM: "P6", the width, the height, 255, then the bytes.</summary>
    public static Pixels? FromPpm(byte[] ppm)
    {
        var (fields, at) = (new List<int>(), 2);
        while (fields.Count < 3 && at < ppm.Length)
        {
            while (at < ppm.Length && char.IsWhiteSpace((char)ppm[at]))
            {
                at++;
            }

            var start = at;
            while (at < ppm.Length && char.IsAsciiDigit((char)ppm[at]))
            {
                at++;
            }

            fields.Add(int.Parse(ppm.AsSpan(start, at - start)));
        }

        var (width, height) = (fields[0], fields[1]);
        at++;
        return ppm.Length - at >= width * height * 3 ? new Pixels(width, height, ppm[at..(at + (width * height * 3))]) : null;
    }

    /// <summary>More than sixteen colours in the whole window: a picture rather than a blank.</summary>
    public bool ShowsAPicture()
    {
        var colours = new HashSet<int>();
        for (var i = 0; i < rgb.Length && colours.Count <= 16; i += 3 * 7)
        {
            colours.Add((rgb[i] << 16) | (rgb[i + 1] << 8) | rgb[i + 2]);
        }

        return colours.Count > 16;
    }

    public (double R, double G, double B) At(double x, double y)
    {
        var (px, py) = ((int)(x * width / CanvasWidth), (int)(y * height / CanvasHeight));
        var i = ((py * width) + px) * 3;
        return (rgb[i] / 255.0, rgb[i + 1] / 255.0, rgb[i + 2] / 255.0);
    }

    /// <summary>A primary button's amber, which a dimmed screen or a pop-up over it does not show.</summary>
    public bool IsAmber(double x, double y) => At(x, y) is { R: > 0.9, B: < 0.5 };

    /// <summary>The warm white of the reading screen's paper.</summary>
    public bool IsPaper(double x, double y) => At(x, y) is { R: > 0.9, G: > 0.85, B: > 0.75 };

    /// <summary>More than a fiftieth of the pixels differ clearly, which a blinking caret does not achieve.</summary>
    public bool Differs(Pixels other) => DiffersBelow(other, 0);

    /// <summary>
    /// Whether anything moved or faded within <paramref name="reach"/> canvas units each way of a place, as a control
    /// that is about to settle does not.
    /// </summary>
    public bool MovedNear(Pixels other, (double X, double Y) at, double reach = 80) => DiffersNear(other, at, reach, share: 0.005);

    /// <summary>Whether what stands around a place has changed: a tap there has taken effect.</summary>
    public bool ChangedNear(Pixels other, (double X, double Y) at, double reach = 80) => DiffersNear(other, at, reach, share: 0.02);

    /// <summary><see cref="Differs"/>, for the part of the window below <paramref name="top"/> (in canvas units).</summary>
    public bool DiffersBelow(Pixels other, double top)
    {
        var (changed, first) = (0, (int)(top * height / CanvasHeight) * width * 3);
        for (var i = first; i < rgb.Length; i += 3)
        {
            changed += DiffersAt(other, i) ? 1 : 0;
        }

        return changed * 50 > (rgb.Length - first) / 3;
    }

    /// <summary>Keeps this look beside the other pictures, to show what was measured.</summary>
    public void Save(string name)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = ((y * width) + x) * 3;
                bitmap.SetPixel(x, y, new SKColor(rgb[i], rgb[i + 1], rgb[i + 2]));
            }
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Repository.Screens).FullName, name + ".png"), png.ToArray());
    }

    private byte[] Rgb => rgb;

    /// <summary>More than <paramref name="share"/> of the pixels in a square around a place differ clearly.</summary>
    private bool DiffersNear(Pixels other, (double X, double Y) at, double reach, double share)
    {
        var (left, right) = (Column(at.X - reach), Column(at.X + reach));
        var (top, bottom) = (Row(at.Y - reach), Row(at.Y + reach));
        var changed = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var i = ((y * width) + left) * 3; i < ((y * width) + right) * 3; i += 3)
            {
                changed += DiffersAt(other, i) ? 1 : 0;
            }
        }

        return changed > share * (right - left) * (bottom - top);
    }

    private int Column(double x) => Math.Clamp((int)(x * width / CanvasWidth), 0, width);

    private int Row(double y) => Math.Clamp((int)(y * height / CanvasHeight), 0, height);

    private bool DiffersAt(Pixels other, int i) => Math.Abs(rgb[i] - other.Rgb[i]) > 15
        || Math.Abs(rgb[i + 1] - other.Rgb[i + 1]) > 15 || Math.Abs(rgb[i + 2] - other.Rgb[i + 2]) > 15;
}
