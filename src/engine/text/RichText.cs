using System.Globalization;
using System.Text;

namespace Amberlane.Engine;

/// <summary>Text with the tags b, i, s, color and size. A tag left open lasts to the end; what is no tag is shown.</summary>
public sealed class RichText
{
    private const string EscapedBracket = "<lt>";
    private const float MaxSize = 1000;

    private static readonly Dictionary<string, string> ColorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000",
        ["white"] = "#FFF",
        ["grey"] = "#808080",
        ["red"] = "#F00",
        ["orange"] = "#FF8000",
        ["yellow"] = "#FF0",
        ["green"] = "#0F0",
        ["blue"] = "#00F",
        ["purple"] = "#A020F0",
    };

    private readonly StringBuilder _plain = new();
    private readonly Stack<Color> _colors = new();
    private readonly Stack<float> _sizes = new();
    private readonly TextStyle _base;
    private int _bold;
    private int _italic;
    private int _struck;

    internal RichText(string text, TextStyle style, bool literal)
    {
        _base = style;
        Spans = [(0, style)];
        for (var i = 0; i < text.Length; i++)
        {
            var length = text[i] == '<' && !literal ? text.AsSpan(i + 1).IndexOfAny('<', '>') : -1;
            if (length > 0 && text[i + 1 + length] == '>' && Apply(text.AsSpan(i + 1, length)))
            {
                Spans.Add((_plain.Length, CurrentStyle()));
                i += length + 1;
            }
            else if (text[i] != '\r')
            {
                _plain.Append(text[i] == '\t' ? ' ' : text[i]);
            }
        }

        Plain = _plain.ToString();
    }

    internal string Plain { get; }

    /// <summary>Where in the plain text each style begins.</summary>
    internal List<(int Start, TextStyle Style)> Spans { get; }

    /// <summary>Makes words from outside, such as a player's name, safe to put into rich text.</summary>
    public static string Escape(string? text) => text?.Replace("<", EscapedBracket) ?? "";

    /// <summary>The characters that a label would show.</summary>
    public static string Strip(string? text) => new RichText(text ?? "", new TextStyle(Font.Regular, 1), literal: false).Plain;

    private static bool Count(ref int depth, bool closing)
    {
        depth = Math.Max(0, depth + (closing ? -1 : 1));
        return true;
    }

    private static bool Nest<T>(Stack<T> values, bool closing, T? value)
        where T : struct
    {
        if (closing)
        {
            values.TryPop(out _);
        }
        else if (value != null)
        {
            values.Push(value.Value);
        }

        return closing || value != null;
    }

    private static Color? ReadColor(string value) =>
        Color.TryParse(ColorNames.GetValueOrDefault(value, value), out var color) ? color : null;

    private bool Apply(ReadOnlySpan<char> tag)
    {
        var closing = tag[0] == '/';
        var parts = tag[(closing ? 1 : 0)..].ToString().Split('=', 2, StringSplitOptions.TrimEntries);
        var value = parts.Length > 1 ? parts[1].Trim('"', '\'') : "";
        return parts[0].ToLowerInvariant() switch
        {
            "b" => Count(ref _bold, closing),
            "i" => Count(ref _italic, closing),

            // The line through a text has that text's colour, whatever the tag asks for.
            "s" or "s color" => Count(ref _struck, closing),
            "color" => Nest(_colors, closing, ReadColor(value)),
            "size" => Nest(_sizes, closing, ReadSize(value)),
            "lt" => AppendBracket(),
            _ => false,
        };
    }

    private bool AppendBracket()
    {
        _plain.Append('<');
        return true;
    }

    /// <summary>Reads "48", "120%", "+4" or "-4"; the last three count from the label's size.</summary>
    private float? ReadSize(string value)
    {
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            || float.IsNaN(number))
        {
            return null;
        }

        var size = value[^1] == '%' ? _base.Size * number / 100 : value[0] is '+' or '-' ? _base.Size + number : number;
        return Math.Clamp(size, 1, MaxSize);
    }

    private TextStyle CurrentStyle()
    {
        // Each upright cut is followed by its italic.
        var italic = _italic > 0 ? 1 : (int)_base.Font % 2;
        var upright = _bold > 0 ? (int)Font.Bold : (int)_base.Font / 2 * 2;
        return new TextStyle(
            (Font)(upright + italic),
            _sizes.TryPeek(out var size) ? size : _base.Size,
            _colors.TryPeek(out var color) ? color : null,
            _struck > 0);
    }
}
