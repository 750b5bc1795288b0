/*
 * Turns a score's text into timed notes in two passes. Read goes through the lines once, storing
 * settings, chords and, for each instrument statement, a Voice whose strokes are placed in beats.
 * Arrange then turns beats into seconds, repeats patterns under the chords and looks up pitches,
 * which has to wait because tempo and chords may be written after the notes that need them. In
 * both passes _line holds the line being worked on, so that Parse can name it when a
 * FormatException stops the reading.
 */
using System.Globalization;

namespace Amberlane.Bundler;

/// <summary>Reads a score: settings, a line of chords, and a line for each instrument. See docs/content.md.</summary>
internal sealed class ScoreParser
{
    /// <summary>
    /// Positions are sums of lengths such as 0.1 and drift a little, so comparing them allows for
    /// this many beats.
    /// </summary>
    private const double Tolerance = 1e-6;
    private const int MaxSeconds = 600;

    private readonly List<Chord> _chords = [];
    private readonly List<Voice> _voices = [];
    private double _tempo = 60;
    private double _barBeats = 4;
    private double _reverb = 0.25;
    private double _peak = 0.5;
    private bool _loops;
    private int _line;

    private ScoreParser()
    {
    }

    public static Score Parse(SourceFile file)
    {
        var parser = new ScoreParser();
        try
        {
            parser.Read(file.Text.Split('\n'));
            return parser.Arrange();
        }
        catch (FormatException error)
        {
            throw new ContentException($"{file.Label}:{parser._line}", error.Message, error);
        }
    }

    /// <summary>
    /// Both limits are themselves allowed. NaN fails the comparisons and is refused like text that
    /// is no number.
    /// </summary>
    private static double Number(string text, double min, double max) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw new FormatException(FormattableString.Invariant($"\"{text}\" is not a number from {min} to {max}."));

    private void Read(string[] lines)
    {
        Action<string[]>? continuation = null;
        foreach (var line in lines)
        {
            _line++;
            // Splitting at any white space also drops the carriage return of a Windows line
            // ending.
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            // Skipped lines leave the continuation as it is, so a blank line or a comment may
            // stand in the middle of an instrument's notes.
            if (words is [] or [['#', ..], ..])
            {
                continue;
            }

            if (char.IsWhiteSpace(line[0]))
            {
                (continuation ?? throw new FormatException("an indented line must continue the chords or an instrument."))(words);
            }
            else
            {
                // A setting returns null here, so an indented line after it is refused rather than
                // added to an earlier instrument.
                continuation = ReadStatement(words);
                continuation?.Invoke(words[1..]);
            }
        }
    }

    /// <summary>Returns what reads the rest of a statement that can go on over several lines.</summary>
    private Action<string[]>? ReadStatement(string[] words)
    {
        switch (words)
        {
            case ["tempo", var value]:
                _tempo = Number(value, 20, 1200);
                return null;
            case ["beats", var value]:
                _barBeats = Number(value, 1, 16);
                return null;
            case ["reverb", var value]:
                _reverb = Number(value, 0, 1);
                return null;
            case ["peak", var value]:
                _peak = Number(value, 0.01, 1);
                return null;
            case ["loop"]:
                _loops = true;
                return null;
            case ["chords", ..]:
                return symbols => _chords.AddRange(symbols.Select(Chord.Parse));
            case [var name, ..] when Instrument.Named.TryGetValue(name, out var instrument):
                var voice = new Voice(instrument);
                _voices.Add(voice);
                return notes => Array.ForEach(notes, note => ReadWord(voice, note));
            default:
                throw new FormatException($"\"{words[0]}\" is neither a setting with its value nor an instrument.");
        }
    }

    private void ReadWord(Voice voice, string word)
    {
        switch (word.Split('='))
        {
            case ["gain", var value]:
                voice.Gain = Number(value, 0, 4);
                break;
            case ["octave", var value]:
                voice.Octave = (int)Number(value, 1, 7);
                break;
            case ["step", var value]:
                voice.Step = Number(value, 0.05, 64);
                break;
            // The remainder is taken from the nearest multiple, so it is also close to zero just
            // below a bar's end: 7.9999999 beats in bars of 4 give -0.0000001.
            case ["|"] when Math.Abs(Math.IEEERemainder(voice.Beats, _barBeats)) > Tolerance:
                throw new FormatException("this bar line does not fall at the end of a bar.");
            case ["|"]:
                break;
            default:
                var halves = word.Split(':', 2);
                var beats = halves is [_, var length] ? Number(length, 0.05, 64) : voice.Step;
                // A rest has no tones but still becomes a stroke and moves the voice on.
                var tones = halves[0] == "-" ? [] : halves[0].Split('+');
                // The stroke keeps the gain, octave and line of this moment; later changes to the
                // voice touch only the strokes after it.
                voice.Strokes.Add(new Stroke(tones, voice.Beats, beats, voice.Gain, voice.Octave, _line));
                voice.Beats += beats;
                break;
        }
    }

    private Score Arrange()
    {
        var beats = _voices.Select(voice => voice.Beats).Append(_chords.Count * _barBeats).Max();
        var beatSeconds = 60 / _tempo;
        if (beats * beatSeconds > MaxSeconds)
        {
            throw new FormatException($"the piece is longer than {MaxSeconds} seconds.");
        }

        var notes = new List<Score.Note>();
        // A voice without strokes is 0 beats long, and under chords it would keep the loop below
        // from ever moving on.
        foreach (var voice in _voices.Where(voice => voice.Beats > 0))
        {
            // Under chords a short line is a pattern that repeats; without them it is played once.
            for (var from = 0.0; from < beats - Tolerance; from += _chords.Count > 0 ? voice.Beats : beats)
            {
                // Strokes lie in order of time, so the first one past the end stops the pass. A
                // pattern of 6 beats under 16 beats of chords starts at 0, 6 and 12, and the last
                // pass plays only what begins within its first 4 beats.
                foreach (var stroke in voice.Strokes.TakeWhile(stroke => from + stroke.Beat < beats - Tolerance))
                {
                    var beat = from + stroke.Beat;
                    var (start, seconds) = (beat * beatSeconds, stroke.Beats * beatSeconds);
                    notes.AddRange(stroke.Tones.Select(tone =>
                        new Score.Note(voice.Instrument, PitchOf(tone, stroke, beat), start, seconds, stroke.Gain)));
                }
            }
        }

        return notes.Exists(note => note.Gain > 0)
            ? new Score(notes, beats * beatSeconds, _loops, _reverb, _peak)
            : throw new FormatException("there is no note to be heard.");
    }

    private int PitchOf(string tone, Stroke stroke, double beat)
    {
        // Pitches are worked out after the reading is done, so the line is set back to where the
        // tone was written, for an error to name it.
        _line = stroke.Line;
        if (tone is not [>= '0' and <= '9', ..])
        {
            return Pitch.Parse(tone);
        }

        // The tolerance puts a beat that drifted low into the right bar: 7.9999999 in bars of 4
        // takes chord 2, counted from 0, not chord 1.
        var chord = _chords.ElementAtOrDefault((int)((beat + Tolerance) / _barBeats))
            ?? throw new FormatException($"there is no chord to take the degree {tone} from.");
        return chord.PitchOf((int)Number(tone, 1, 22), stroke.Octave);
    }

    private sealed record Stroke(string[] Tones, double Beat, double Beats, double Gain, int Octave, int Line);

    private sealed record Voice(Instrument Instrument)
    {
        public List<Stroke> Strokes { get; } = [];

        public double Beats { get; set; }

        public double Gain { get; set; } = 1;

        public int Octave { get; set; } = 4;

        public double Step { get; set; } = 1;
    }
}
