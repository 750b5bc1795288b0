/*
 * Holds a colour as floats, and converts it from hex text and to Skia's bytes. Channels are not
 * limited in arithmetic or in Lerp, so values outside 0 to 1 survive until ToSkia clamps them.
 * Parse wraps TryParse and throws where that returns false.
 */
using System.Globalization;
using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Not clamped, so that an overshooting ease overshoots.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is ['#', var r, var g, var b])
        {
            // Each digit is doubled and the long form parsed: "#F80" becomes "#FF8800".
            return TryParse(['#', r, r, g, g, b, b], out color);
        }

        // The length test admits six or eight digits only, so the number fits in 32 bits.
        if (text is not (['#', ..] and { Length: 7 or 9 })
            || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }

        // Both forms are brought to RGBA order, with six digits made opaque: FF8800 becomes
        // FF8800FF. Each byte cast below then keeps the lowest eight bits of its shift.
        bits = text.Length == 7 ? (bits << 8) | 0xFF : bits;
        color = new Color((byte)(bits >> 24) / 255f, (byte)(bits >> 16) / 255f, (byte)(bits >> 8) / 255f, (byte)bits / 255f);
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Adding a half before the cast rounds to nearest instead of down: 0.5 gives 127.5, then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);
}
