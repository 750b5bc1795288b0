/*
 * Turns key, text and pointer input into changes of an EditBuffer. Input arrives through the
 * handler interfaces while the keyboard's Focus is this field, and each change runs inside Edit,
 * which redraws and then reports a changed text. Focus lives in Keyboard.Current alone, so
 * IsFocused compares against it and no flag needs syncing.
 */
namespace Amberlane.Engine;

/// <summary>One line of text that the player edits. Pressing it gives it the keyboard.</summary>
public sealed partial class TextField : Control, IPressHandler, IDragHandler, ITextReceiver
{
    private readonly EditBuffer _buffer = new();
    /// <summary>
    /// Text an input method is still composing; it joins the buffer only when OnTyped delivers the
    /// final text.
    /// </summary>
    private string _composed = "";

    public event Action<string>? Changed;

    /// <summary>Raised when the player presses Enter.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => _buffer.Text;
        // Selecting everything first makes the insert replace the old text. Code that sets a
        // different text raises Changed too.
        set => Edit(() =>
        {
            _buffer.SelectAll();
            _buffer.Insert(value);
        });
    }

    /// <summary>The most characters that can be entered; 0 for no limit.</summary>
    public int Limit
    {
        get => _buffer.Limit;
        set => _buffer.Limit = value;
    }

    public bool IsFocused => Keyboard.Current.Focus == this;

    public void Focus()
    {
        if (Answers)
        {
            Keyboard.Current.Focus = this;
        }
    }

    public void Unfocus()
    {
        if (IsFocused)
        {
            Keyboard.Current.Focus = null;
        }
    }

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        Focus();
        PointAt(pointer, select: false);
    }

    void IPressHandler.OnRelease(PointerEvent pointer, bool clicked)
    {
    }

    /// <summary>
    /// Takes only drags that are at least as wide as high: a delta of (3, -2) selects text, (1, 4)
    /// is declined.
    /// </summary>
    bool IDragHandler.TakesDrag(PointerEvent pointer) => IsFocused && Math.Abs(pointer.Delta.X) >= Math.Abs(pointer.Delta.Y);

    void IDragHandler.OnDragBegin(PointerEvent pointer) => PointAt(pointer, select: true);

    void IDragHandler.OnDrag(PointerEvent pointer) => PointAt(pointer, select: true);

    void IDragHandler.OnDragEnd(PointerEvent pointer) => PointAt(pointer, select: true);

    /// <summary>
    /// Gaining or losing focus drops unfinished composition, and the redraw shows or hides the
    /// caret and selection.
    /// </summary>
    void ITextReceiver.OnFocus(bool focused) => Edit(() => _composed = "");

    void ITextReceiver.OnComposed(string text) => Edit(() => _composed = text);

    void ITextReceiver.OnTyped(string text) => Edit(() =>
    {
        _composed = "";
        _buffer.Insert(text);
    });

    void ITextReceiver.OnKey(Key key, bool shift)
    {
        // While an input method composes, the keys are its own.
        if (_composed.Length > 0)
        {
            return;
        }

        // Focus goes before Submitted is raised, so a handler that focuses a field again is not
        // undone.
        if (key is Key.Enter or Key.Escape)
        {
            Unfocus();
        }

        if (key == Key.Enter)
        {
            Submitted?.Invoke(Text);
        }
        else
        {
            Edit(() => _buffer.Apply(key, shift, Keyboard.Current));
        }
    }

    protected override void OnDisabled() => Unfocus();

    private void PointAt(PointerEvent pointer, bool select)
    {
        // Focus does nothing when the field does not answer, so a press can arrive here unfocused.
        if (IsFocused && _composed.Length == 0)
        {
            var x = Label.Node.ToLocal(pointer.Position).X - Label.Node.Rect.X - Label.Shift;
            // Picks the stop nearest the pointer: with stops at 0, 10 and 20, an x of 14 gives the
            // one at 10.
            Edit(() => _buffer.MoveTo(_buffer.Stops().MinBy(stop => Math.Abs(Label.PlaceOf(stop) - x)), select));
        }
    }

    /// <summary>
    /// Comparing the text before and after means caret moves, composing and setting an equal text
    /// raise no Changed. Handlers run after the redraw.
    /// </summary>
    private void Edit(Action change)
    {
        var before = Text;
        change();
        ShowText();
        if (Text != before)
        {
            Changed?.Invoke(Text);
        }
    }
}
