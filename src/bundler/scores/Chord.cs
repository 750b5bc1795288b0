using System.Text.RegularExpressions;

namespace Amberlane.Bundler;

/// <summary>A chord's root above C, and its third, fifth and seventh above the root, in semitones.</summary>
internal sealed partial record Chord(int Root, int Third, int Fifth, int Seventh)
{
    // Roots from G up lie below the octave's C, which keeps an accompaniment from leaping about.
    private const int HighestRoot = 6;

    public static Chord Parse(string symbol)
    {
        var match = Symbol().Match(symbol);
        var (third, fifth, seventh) = (match.Success ? match.Groups[2].Value : null) switch
        {
            "" => (4, 7, 12),
            "m" => (3, 7, 12),
            "7" => (4, 7, 10),
            "m7" => (3, 7, 10),
            "maj7" => (4, 7, 11),
            "sus4" => (5, 7, 12),
            "dim" => (3, 6, 12),
            _ => throw new FormatException($"\"{symbol}\" is not a chord."),
        };
        return new Chord(Pitch.OfLetter(match.Groups[1].Value), third, fifth, seventh);
    }

    /// <summary>Degrees 1, 3, 5 and 7 are the chord's tones and 2 its added ninth; seven more is an octave higher.</summary>
    public int PitchOf(int degree, int octave)
    {
        var (octaves, step) = Math.DivRem(degree - 1, 7);
        var interval = step switch
        {
            0 => 0,
            1 => 2,
            2 => Third,
            4 => Fifth,
            6 => Seventh,
            _ => throw new FormatException($"a chord has no degree {degree}."),
        };
        return Pitch.OfC(octave + octaves - (Root > HighestRoot ? 1 : 0)) + Root + interval;
    }

    [GeneratedRegex("^([A-G][#b]?)(.*)$")]
    private static partial Regex Symbol();
}
