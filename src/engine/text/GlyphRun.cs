/*
 * Collects the glyphs of a run in parallel lists, already scaled, and draws as many as the visible
 * character count allows. Draw finds that count and asks Blob for a matching text blob, which is
 * rebuilt only when the count differs from the last one. The run owns its font and blob, so
 * Dispose must follow its last use.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>Neighbouring glyphs of one style on one line, drawn from a blob that is kept while as many of them show.</summary>
internal sealed class GlyphRun(TextStyle style, float scale) : IDisposable
{
    private const float StrikeRise = 0.3f;
    private const float StrikeThickness = 0.06f;

    private readonly List<ushort> _ids = [];
    private readonly List<SKPoint> _places = [];
    private readonly List<(int Index, float Right)> _characters = [];
    private SKFont? _font;
    private SKTextBlob? _blob;
    private int _blobCount;

    public TextStyle Style => style;

    public void Add(in Glyph glyph, Vector2 pen)
    {
        var place = (pen + glyph.Offset) * scale;
        _ids.Add(glyph.Id);
        _places.Add(new SKPoint(place.X, place.Y));
        _characters.Add((glyph.Index, (pen.X + glyph.Advance) * scale));
    }

    /// <summary>Draws the glyphs that belong to the text's first <paramref name="visible"/> characters.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, int visible)
    {
        var count = _ids.Count;
        // Indices count through the whole text, not the run. With indices 4, 5 and 6 and 6 visible
        // characters, the last glyph is dropped and two are drawn. Trimming from the end relies on
        // glyphs being added in character order.
        while (count > 0 && _characters[count - 1].Index >= visible)
        {
            count--;
        }

        if (count == 0)
        {
            return;
        }

        canvas.DrawText(Blob(count), 0, 0, paint);
        if (style.Struck)
        {
            // The bar ends with the last visible glyph. At size 40 and scale 0.5 its top lies 6
            // above the first glyph's place and it is 1.2 thick.
            var (start, right, size) = (_places[0], _characters[count - 1].Right, style.Size * scale);
            canvas.DrawRect(start.X, start.Y - (size * StrikeRise), right - start.X, size * StrikeThickness, paint);
        }
    }

    public void Dispose()
    {
        _blob?.Dispose();
        _font?.Dispose();
    }

    private SKTextBlob Blob(int count)
    {
        if (_blob == null || _blobCount != count)
        {
            var font = _font ??= Typeface.Of(style.Font).At(style.Size * scale);
            using var builder = new SKTextBlobBuilder();
            // The spans look straight into the lists' storage, so neither list may grow until the
            // run has been added.
            builder.AddPositionedRun(CollectionsMarshal.AsSpan(_ids)[..count], font, CollectionsMarshal.AsSpan(_places)[..count]);
            _blob?.Dispose();
            (_blob, _blobCount) = (builder.Build()!, count);
        }

        return _blob;
    }
}
