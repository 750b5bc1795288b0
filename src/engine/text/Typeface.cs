using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Amberlane.Engine;

/// <summary>One embedded font file. It never changes once loaded, so every game of the process may use it at once.</summary>
internal sealed class Typeface
{
    // The family's vertical measures, as fractions of the size.
    public const float Ascent = 1.069f;
    public const float Descent = 0.293f;

    private static readonly Lazy<Typeface>[] All =
        [.. Enum.GetValues<Font>().Select(font => new Lazy<Typeface>(() => new Typeface(font)))];

    // Letters that stay apart can be spaced out, typed in one by one and parted by a caret.
    private static readonly Feature[] NoLigatures = [Feature.Parse("-liga")];

    private readonly SKTypeface _outlines;
    private readonly HarfBuzzSharp.Font _shaper;
    private readonly float _unit;

    private Typeface(Font font)
    {
        using var file = typeof(Typeface).Assembly.GetManifestResourceStream($"OpenSans-{font}.ttf")!;
        using var data = SKData.Create(file);
        _outlines = SKTypeface.FromData(data);
        using var blob = _outlines.OpenStream().ToHarfBuzzBlob();
        using var face = new Face(blob, 0);
        _shaper = new HarfBuzzSharp.Font(face);
        _shaper.SetFunctionsOpenType();
        _unit = 1f / face.UnitsPerEm;
    }

    public static Typeface Of(Font font) => All[(int)font].Value;

    /// <summary>Unhinted, so that a line has the same shape at every window size.</summary>
    public SKFont At(float size) => new(_outlines, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    /// <summary>Appends the glyphs of a stretch of text that begins at the index <paramref name="start"/>.</summary>
    public void Shape(ReadOnlySpan<char> text, int start, TextStyle style, List<Glyph> glyphs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer, NoLigatures);
        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        var scale = _unit * style.Size;
        for (var i = 0; i < infos.Length; i++)
        {
            var cluster = (int)infos[i].Cluster;
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) * scale;
            var advance = places[i].XAdvance * scale;
            glyphs.Add(new Glyph((ushort)infos[i].Codepoint, text[cluster], start + cluster, advance, offset, style));
        }
    }
}
