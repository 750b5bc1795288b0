namespace Amberlane.Engine;

/// <summary>A text's glyphs, shaped once, which can be broken into lines of any width.</summary>
internal sealed class ShapedText
{
    // A label fitted to its text must not wrap over a rounding error.
    private const float Slack = 0.05f;

    private readonly float _spacing;
    private readonly float _leading;

    /// <param name="leading">The distance between lines of the base style; 0 for the typeface's own.</param>
    public ShapedText(string text, TextStyle style, bool literal, bool uppercase, float spacing, float leading)
    {
        var rich = new RichText(text, style, literal);
        Plain = uppercase ? rich.Plain.ToUpperInvariant() : rich.Plain;
        _spacing = spacing;
        _leading = leading > 0 ? leading / style.Size : Typeface.Ascent + Typeface.Descent;
        for (var i = 0; i < rich.Spans.Count; i++)
        {
            var (start, end) = (rich.Spans[i].Start, i + 1 < rich.Spans.Count ? rich.Spans[i + 1].Start : Plain.Length);
            if (end > start)
            {
                Typeface.Of(rich.Spans[i].Style.Font).Shape(Plain.AsSpan(start..end), start, rich.Spans[i].Style, Glyphs);
            }
        }
    }

    public string Plain { get; }

    public List<Glyph> Glyphs { get; } = [];

    public float Advance(in Glyph glyph) => glyph.Character == '\n' ? 0 : glyph.Advance + (glyph.Advance > 0 ? _spacing : 0);

    /// <summary>Fills lines greedily. A word is cut only when it is wider than a whole line.</summary>
    public List<Line> Break(float width)
    {
        var lines = new List<Line>();
        for (var start = 0; start < Glyphs.Count; start = lines[^1].End)
        {
            var end = FindEnd(start, width + Slack, out var cutsWord);
            lines.Add(Measure(start, end) with { CutsWord = cutsWord });
        }

        return lines;
    }

    /// <summary>Blanks at the end of a line take no room.</summary>
    private Line Measure(int start, int end)
    {
        var (pen, width, size) = (0f, 0f, 0f);
        for (var i = start; i < end; i++)
        {
            pen += Advance(Glyphs[i]);
            width = Glyphs[i].IsBlank ? width : pen - _spacing;
            size = Math.Max(size, Glyphs[i].Style.Size);
        }

        return new Line(start, end, width, size * _leading, size);
    }

    private int FindEnd(int start, float width, out bool cutsWord)
    {
        var (pen, wordStart) = (0f, start);
        cutsWord = false;
        for (var i = start; i < Glyphs.Count; i++)
        {
            var glyph = Glyphs[i];
            pen += Advance(glyph);
            if (glyph.Character == '\n')
            {
                return i + 1;
            }

            if (pen - _spacing > width && !glyph.IsBlank && glyph.Index != Glyphs[start].Index && glyph.Advance > 0)
            {
                cutsWord = wordStart == start;
                return cutsWord ? i : wordStart;
            }

            // A dash that opens a word, as a minus sign does, stays with it.
            if (glyph.IsBlank || (glyph.AllowsBreakAfter && i > wordStart))
            {
                wordStart = i + 1;
            }
        }

        return Glyphs.Count;
    }

    /// <summary>A range of the glyphs; <paramref name="Size"/> is the font size of the largest.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Height, float Size, bool CutsWord = false);
}
