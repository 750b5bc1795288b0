using System.Globalization;

namespace Amberlane.Engine;

/// <summary>A line of text with a caret and a selection. It never parts a letter from its accent or halves a character.</summary>
internal sealed class EditBuffer
{
    public string Text { get; private set; } = "";

    public int Limit { get; set; }

    public int Caret { get; private set; }

    /// <summary>The selection's other end; the caret itself when nothing is selected.</summary>
    public int Anchor { get; private set; }

    private int Start => Math.Min(Caret, Anchor);

    private int End => Math.Max(Caret, Anchor);

    private int Previous => Stops().LastOrDefault(stop => stop < Caret);

    private int Next => Stops().FirstOrDefault(stop => stop > Caret, Text.Length);

    /// <summary>The places where the caret can stand.</summary>
    public int[] Stops() => StopsOf(Text);

    public void MoveTo(int index, bool select) => (Caret, Anchor) = (index, select ? Anchor : index);

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Replaces the selection with as much of <paramref name="text"/> as the limit allows, on one line.</summary>
    public void Insert(string text)
    {
        text = string.Concat(text.Trim('\r', '\n').ReplaceLineEndings(" ").Where(character => !char.IsControl(character)));
        var room = Limit > 0 ? Limit - Text.Length + End - Start : int.MaxValue;
        text = text[..StopsOf(text).LastOrDefault(stop => stop <= room)];
        Text = Text[..Start] + text + Text[End..];
        MoveTo(Start + text.Length, select: false);
    }

    public void Apply(Key key, bool shift, Keyboard keyboard)
    {
        var selected = Start < End;
        switch (key)
        {
            case Key.Left:
                MoveTo(selected && !shift ? Start : Previous, shift);
                break;
            case Key.Right:
                MoveTo(selected && !shift ? End : Next, shift);
                break;
            case Key.Home or Key.End:
                MoveTo(key == Key.Home ? 0 : Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                MoveTo(selected ? Caret : key == Key.Backspace ? Previous : Next, select: true);
                Insert("");
                break;
            case Key.SelectAll:
                SelectAll();
                break;
            case Key.Copy when selected:
                keyboard.WriteClipboard(Text[Start..End]);
                break;
            case Key.Cut when selected:
                keyboard.WriteClipboard(Text[Start..End]);
                Insert("");
                break;
            case Key.Paste:
                Insert(keyboard.ReadClipboard());
                break;
        }
    }

    private static int[] StopsOf(string text) => [.. StringInfo.ParseCombiningCharacters(text), text.Length];
}
