/*
 * Draws the field: the label's text, the caret, the selection and the sideways scroll. ShowText
 * rebuilds all of it from _buffer and _composed, and runs after each Edit and whenever OnFrame
 * finds that the label's width has changed. KeepInView must settle the label's shift before Mark
 * runs, because Mark adds that shift to its positions. Between rebuilds, OnFrame only blinks the
 * caret.
 */
namespace Amberlane.Engine;

public sealed partial class TextField
{
    private const float CaretWidth = 4;
    private const float CaretHeight = 1.2f;
    private const float BlinkSeconds = 0.55f;
    private const float SelectionAlpha = 0.3f;

    [Bound] private Label _label = null!;
    private Panel? _caret;
    private Panel? _selection;
    private double _editedAt;
    private float? _shownWidth;

    /// <summary>Shows the text, in its own font, colour and alignment.</summary>
    public Label Label
    {
        get => _label;
        set => _label = value;
    }

    /// <summary>Shown while there is no text.</summary>
    public Label? Placeholder { get; set; }

    protected override void OnFrame()
    {
        if (!Answers)
        {
            Unfocus();
        }

        // _shownWidth starts as null, which equals no width, so the first frame lays the text out
        // even without an edit.
        if (_shownWidth != _label.Node.Width)
        {
            ShowText();
        }

        // Counting from the last edit keeps the caret visible while typing: after an edit at 10 s
        // it shows until 10.55, hides until 11.1, then repeats.
        _caret?.Enabled = IsFocused && (Time.Unscaled - _editedAt) % (2 * BlinkSeconds) < BlinkSeconds;
    }

    private void ShowText()
    {
        // A template may set the text before the label.
        if (_label == null)
        {
            return;
        }

        // Text being composed is spliced in for display only; the buffer, and so Text, does not
        // hold it yet.
        var shown = Text.Insert(_buffer.Caret, _composed);
        (_label.Literal, _label.Wrap, _label.Text) = (true, false, shown);
        Placeholder?.Node.Active = shown.Length == 0;
        _label.Node.GetOrAdd<Mask>();
        _selection ??= new Node("Selection", _label.Node).Add<Panel>();
        _caret ??= new Node("Caret", _label.Node).Add<Panel>();
        (_editedAt, _shownWidth) = (Time.Unscaled, _label.Node.Width);

        var caret = _label.PlaceOf(_buffer.Caret + _composed.Length);
        KeepInView(caret, _label.PlaceOf(0), _label.PlaceOf(shown.Length));
        Mark(_caret, caret - (CaretWidth / 2), caret + (CaretWidth / 2), 1);
        // While composing, this marks the composed part instead of the selection; with caret and
        // anchor equal its width is zero.
        Mark(_selection, caret, _label.PlaceOf(_composed.Length > 0 ? _buffer.Caret : _buffer.Anchor), SelectionAlpha);
    }

    /// <summary>Slides a text that is too long, no further than its ends.</summary>
    private void KeepInView(float caret, float start, float end)
    {
        var (left, right) = (CaretWidth / 2, _label.Node.Width - (CaretWidth / 2));
        // Width 100 and a text from 0 to 150 allow shifts from -52 to 2. With the caret at 150, a
        // shift of 0 becomes -52, which puts the caret at 98, its whole width inside.
        var shift = Math.Clamp(_label.Shift, Math.Min(0, right - end), Math.Max(0, left - start));
        _label.Shift = Math.Max(left - caret, Math.Min(shift, right - caret));
    }

    private void Mark(Panel mark, float from, float to, float alpha)
    {
        mark.Enabled = IsFocused;
        mark.Color = _label.Color.WithAlpha(alpha);
        mark.Node.Floating = true;
        mark.Node.Place(
            new Vector2(0, 0.5f),
            new Vector2(((from + to) / 2) + _label.Shift, 0),
            new Vector2(Math.Abs(to - from), _label.FontSize * CaretHeight));
    }
}
