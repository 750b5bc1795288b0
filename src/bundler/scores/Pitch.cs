using System.Text.RegularExpressions;

namespace Amberlane.Bundler;

/// <summary>Note names, semitone numbers and frequencies.</summary>
internal static partial class Pitch
{
    public const int Octave = 12;

    /// <summary>The semitones from C up to a name such as "F#" or "Bb".</summary>
    public static int OfLetter(string name) =>
        "C D EF G A B".IndexOf(name[0]) + (name[1..] switch { "#" => 1, "b" => -1, _ => 0 });

    /// <summary>Middle C is "C4".</summary>
    public static int Parse(string note) => NoteName().Match(note) is { Success: true } match
        ? OfLetter(match.Groups[1].Value) + OfC(note[^1] - '0')
        : throw new FormatException($"\"{note}\" is not a note.");

    public static int OfC(int octave) => (octave + 1) * Octave;

    public static double Hertz(int pitch) => 440 * Math.Pow(2, (pitch - 69) / (double)Octave);

    [GeneratedRegex("^([A-G][#b]?)[0-8]$")]
    private static partial Regex NoteName();
}
