/*
 * Fits a shaped text into a box, all within the constructor: it picks a scale, breaks the lines,
 * drops and ends what is too much, then places line after line from the top. Breaking and placing
 * use the text's unscaled units, against a box divided by Scale. Lines and Ink are multiplied back
 * into box units, while each GlyphRun gets unscaled positions together with Scale. The runs live
 * until Dispose.
 */
using SkiaSharp;
using Line = Amberlane.Engine.ShapedText.Line;

namespace Amberlane.Engine;

/// <summary>A shaped text placed in a box, with the origin at the box's upper left corner and Y down.</summary>
internal sealed class TextLayout : IDisposable
{
    private const int ShrinkSteps = 7;
    private const float Slack = 0.5f;

    private readonly ShapedText _text;

    public TextLayout(ShapedText text, TextBox box)
    {
        (_text, Box) = (text, box);
        Scale = FindScale();
        var lines = Break(Scale);
        var room = box.Size / Scale;
        var whole = lines.Count;
        while (box.Ellipsis && lines.Count > 1 && Height(lines) > room.Y + Slack)
        {
            lines.RemoveAt(lines.Count - 1);
        }

        var top = (room.Y - Height(lines)) * (int)box.VerticalAlign / 2;
        for (var i = 0; i < lines.Count; i++)
        {
            var cut = box.Ellipsis && (lines[i].Width > room.X + Slack || (i == lines.Count - 1 && lines.Count < whole));
            var line = lines[i];
            Place(ref line, top, room.X, cut);
            // Storing the line lets Overflows judge the width that the ellipsis gave it. Its split
            // word no longer counts, since the ellipsis stands for the rest.
            lines[i] = cut ? line with { CutsWord = false } : line;
            top += lines[i].Height;
        }

        Overflows = !Within(lines, Scale);
    }

    public TextBox Box { get; }

    /// <summary>
    /// The text as placed still does not fit the box, shrunk and ended as far as the box allows: it overhangs, or a word
    /// is split over two lines.
    /// </summary>
    public bool Overflows { get; }

    /// <summary>Below 1 when the text was shrunk to fit.</summary>
    public float Scale { get; }

    public List<SKRect> Lines { get; } = [];

    public List<GlyphRun> Runs { get; } = [];

    /// <summary>All that the glyphs may touch, overhangs and accents included.</summary>
    public SKRect Ink { get; private set; }

    public static float Height(List<Line> lines) => lines.Sum(line => line.Height);

    public void Dispose() => Runs.ForEach(static run => run.Dispose());

    /// <summary>
    /// Widens the box instead of shrinking the glyphs: a box 100 wide at scale 0.5 breaks at 200.
    /// Without wrapping, only a newline ends a line.
    /// </summary>
    private List<Line> Break(float scale) => _text.Break(Box.Wrap ? Box.Size.X / scale : float.PositiveInfinity);

    private bool Fits(float scale) => Within(Break(scale), scale);

    private bool Within(List<Line> lines, float scale)
    {
        // A lone line needs room for its letters only, not for the air between lines.
        var height = lines is [var only] ? only.Size : Height(lines);
        return height * scale <= Box.Size.Y + Slack
            && lines.TrueForAll(line => !line.CutsWord && line.Width * scale <= Box.Size.X + Slack);
    }

    private float FindScale()
    {
        if (Box.MinScale >= 1 || Fits(1))
        {
            return 1;
        }

        // Small stays at a scale that fits, or at MinScale while none has; large stays at one that
        // does not. From 0.5, seven halvings leave a gap of 0.5 / 128, about 0.004.
        var (small, large) = (Box.MinScale, 1f);
        for (var i = 0; i < ShrinkSteps; i++)
        {
            var middle = (small + large) / 2;
            (small, large) = Fits(middle) ? (middle, large) : (small, middle);
        }

        return small;
    }

    private void Place(ref Line line, float top, float room, bool cut)
    {
        var glyphs = cut ? EndWithEllipsis(ref line, room) : _text.Glyphs[line.Start..line.End];
        var left = (room - line.Width) * (int)Box.Align / 2;
        // Centres the span from ascent to descent in the line: size 10 and height 20 put the
        // baseline 13.88 below top, with 3.19 free above and below.
        var baseline = top + ((line.Height + (line.Size * (Typeface.Ascent - Typeface.Descent))) / 2);
        Lines.Add(SKRect.Create(left * Scale, top * Scale, line.Width * Scale, line.Height * Scale));

        var size = line.Size * Scale;
        var ink = new SKRect(Lines[^1].Left, (baseline * Scale) - size, Lines[^1].Right, baseline * Scale);
        ink.Inflate(size / 3, size / 3);
        // The first line replaces the default rectangle, as a union with that would stretch Ink to
        // the box's corner.
        Ink = Ink.IsEmpty ? ink : SKRect.Union(Ink, ink);

        GlyphRun? run = null;
        foreach (var glyph in glyphs.Take(glyphs.FindLastIndex(glyph => !glyph.IsBlank) + 1))
        {
            if (run?.Style != glyph.Style)
            {
                Runs.Add(run = new GlyphRun(glyph.Style, Scale));
            }

            run.Add(glyph, new Vector2(left, baseline));
            left += _text.Advance(glyph);
        }
    }

    /// <summary>
    /// Keeps the longest stretch that ends in a visible glyph and leaves room for the ellipsis.
    /// With room 50, an ellipsis of 8 and unspaced glyphs of 10, four stay and the width becomes
    /// 48; if none fits, the ellipsis stands alone.
    /// </summary>
    private List<Glyph> EndWithEllipsis(ref Line line, float room)
    {
        var last = _text.Glyphs[line.End - 1];
        var ellipsis = new List<Glyph>();
        Typeface.Of(last.Style.Font).Shape("…", last.Index, last.Style, ellipsis);
        var (end, pen, width) = (line.Start, 0f, 0f);
        for (var i = line.Start; i < line.End; i++)
        {
            pen += _text.Advance(_text.Glyphs[i]);
            if (pen + ellipsis[0].Advance <= room && !_text.Glyphs[i].IsBlank)
            {
                (end, width) = (i + 1, pen);
            }
        }

        line = line with { Width = width + ellipsis[0].Advance };
        return [.. _text.Glyphs[line.Start..end], .. ellipsis];
    }
}
