using SkiaSharp;

namespace Amberlane.Engine;

// Shaping, placing and measuring are each done when first needed, and kept until what they depend on changes.
public partial class Label
{
    private readonly Tint _tint = new();
    private ShapedText? _shaped;
    private TextLayout? _layout;
    private SKShader? _shader;
    private float? _naturalWidth;
    private (float Width, float Height)? _measured;

    /// <summary>The size of the letters after any shrinking.</summary>
    public float ShownFontSize => FontSize * Placed.Scale;

    public int LineCount => Placed.Lines.Count;

    /// <summary>
    /// The text reaches past the node even after wrapping, shrinking and ending with "…" as the label allows, or has a
    /// word split over two lines: a sign that the box was made for shorter texts.
    /// </summary>
    public bool Overflows => _text.Length > 0 && Placed.Overflows;

    /// <summary>Slides the text sideways, for a field that holds more than it can show.</summary>
    internal float Shift { get; set => Set(ref field, value); }

    protected internal override SKRect Extent => VisibleCharacters > 0 && _text.Length > 0
        ? SKRect.Create(Placed.Ink.Location + new SKPoint(Shift, 0), Placed.Ink.Size)
        : SKRect.Empty;

    private ShapedText Shaped =>
        _shaped ??= new ShapedText(_text, new TextStyle(Font, FontSize), Literal, Uppercase, Spacing, Leading);

    private TextLayout Placed
    {
        get
        {
            var box = new TextBox(Node.Size, Align, VerticalAlign, Wrap, Ellipsis, MinFontSize > 0 ? MinFontSize / FontSize : 1);
            if (_layout?.Box != box)
            {
                DropLayout();
                _layout = new TextLayout(Shaped, box);
            }

            return _layout;
        }
    }

    /// <summary>The box of a line, in the node's space.</summary>
    public Rect LineExtent(int index)
    {
        var (line, rect) = (Placed.Lines[index], Node.Rect);
        return new Rect(rect.X + line.Left, rect.Max.Y - line.Bottom, line.Width, line.Height);
    }

    public float MeasureWidth() =>
        _naturalWidth ??= Shaped.Break(float.PositiveInfinity).Select(line => line.Width).DefaultIfEmpty().Max();

    public float MeasureHeight(float width)
    {
        if (_measured?.Width != width)
        {
            _measured = (width, TextLayout.Height(Shaped.Break(Wrap ? width : float.PositiveInfinity)));
        }

        return _measured.Value.Height;
    }

    /// <summary>How far from the node's left edge a character of a single, unshifted line begins.</summary>
    internal float PlaceOf(int index) => (LineCount > 0 ? Placed.Lines[0].Left : Node.Width * (int)Align / 2)
        + (Placed.Scale * Shaped.Glyphs.TakeWhile(glyph => glyph.Index < index).Sum(glyph => Shaped.Advance(glyph)));

    protected internal override void Draw(in DrawContext context)
    {
        var paint = context.Paint;
        context.Canvas.Translate(Shift, 0);
        foreach (var run in Placed.Runs)
        {
            if (Gradient.Length > 1 && run.Style.Color == null)
            {
                _tint.Apply(paint, context.Color, ImageEffect.None);
                paint.Shader = _shader ??= CreateShader();
                run.Draw(context.Canvas, paint, VisibleCharacters);
                (paint.Shader, paint.ColorFilter) = (null, null);
            }
            else
            {
                paint.Color = (run.Style.Color is { } own ? own.WithAlpha(own.A * context.Color.A) : context.Color).ToSkia();
                run.Draw(context.Canvas, paint, VisibleCharacters);
            }
        }
    }

    private SKShader CreateShader() => SKShader.CreateLinearGradient(
        new SKPoint(0, Placed.Lines[0].Top),
        new SKPoint(0, Placed.Lines[^1].Bottom),
        Array.ConvertAll(Gradient, color => color.ToSkia()),
        SKShaderTileMode.Clamp);

    private void DropLayout()
    {
        _layout?.Dispose();
        _shader?.Dispose();
        (_layout, _shader) = (null, null);
    }
}
