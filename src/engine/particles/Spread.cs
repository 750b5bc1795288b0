/*
 * Turns text into bounds, a lone number serving as both, and draws random numbers between them.
 */
using System.Globalization;

namespace Amberlane.Engine;

/// <summary>The bounds between which each particle draws a number.</summary>
public readonly record struct Spread(float Min, float Max)
{
    /// <summary>Reads "2" or "1 3".</summary>
    public static Spread Parse(string text) =>
        Array.ConvertAll(text.Split(' ', StringSplitOptions.RemoveEmptyEntries), Number) switch
        {
            [var only] => new Spread(only, only),
            [var min, var max] => new Spread(min, max),
            _ => throw new FormatException($"'{text}' is not one number or two."),
        };

    /// <summary>
    /// Needs a current game, even when equal bounds fix the result.
    /// </summary>
    public float Draw() => Dice.Range(Min, Max);

    /// <summary>
    /// Invariant, so "1.5" reads alike under every system language.
    /// </summary>
    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
