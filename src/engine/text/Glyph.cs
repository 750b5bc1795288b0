namespace Amberlane.Engine;

/// <summary>A shaped glyph, measured before any shrinking.</summary>
/// <param name="Index">Where its character stands in the text without tags.</param>
internal readonly record struct Glyph(ushort Id, char Character, int Index, float Advance, Vector2 Offset, TextStyle Style)
{
    public bool IsBlank => Character is ' ' or '\n' or '\u200B';

    public bool AllowsBreakAfter => IsBlank || Character is '-' or '–' or '—';
}
