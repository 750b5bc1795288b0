/*
 * Renders notes one by one into a single buffer, then finishes the whole. Play builds a note from
 * decaying sines and, for some instruments, filtered noise, and shapes it with an attack and a
 * release. Render then adds the reverb, folds or cuts the tail, and scales to the score's peak
 * last, since the steps before can change the loudest sample. One seeded Random serves the notes
 * in turn, so their order is part of the result.
 */
using System.Numerics;

namespace Amberlane.Bundler;

/// <summary>Plays a score into samples. The same score always gives the same ones.</summary>
internal static class Synth
{
    public const int SampleRate = 22050;

    // After this many releases a note is 60 dB down.
    private const int Releases = 7;
    private const double ReverbTailSeconds = 3;
    private const double Silence = 0.004;

    public static float[] Render(Score score)
    {
        // Max throws on an empty list; ScoreParser lets no score without a note through.
        var ringing = score.Notes.Max(note => note.Start + note.Seconds + (note.Instrument.Release * Releases));
        var samples = new float[Samples(Math.Max(ringing, score.Seconds) + ReverbTailSeconds)];
        var random = new Random(1);
        foreach (var note in score.Notes)
        {
            // No two notes are struck quite alike.
            var sound = Play(note, note.Gain * (0.88 + (0.12 * random.NextDouble())), random);
            Mix(sound, samples.AsSpan(Samples(note.Start)));
        }

        Reverb.Apply(samples, (float)score.Reverb);
        samples = score.Loops ? FoldTail(samples, Samples(score.Seconds)) : CutTail(samples);
        var scale = (float)score.Peak / Math.Max(samples.Max(Math.Abs), 1e-6f);
        return Array.ConvertAll(samples, sample => sample * scale);
    }

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    private static float[] Play(Score.Note note, double gain, Random random)
    {
        var (instrument, hertz) = (note.Instrument, Pitch.Hertz(note.Pitch));
        var sound = new float[Samples(note.Seconds + (instrument.Release * Releases))];
        // Partials above half the sample rate would come back as false lower tones, so they are
        // left out a little below it.
        foreach (var (ratio, level, decay) in instrument.Partials.Where(partial => partial.Ratio * hertz < SampleRate * 0.45))
        {
            // Higher notes die away sooner: an octave above Pitch.OfC(4) the decay is multiplied
            // by 0.5^0.3, about 0.81.
            AddSine(sound, hertz * ratio, level, decay * Math.Pow(Pitch.Hertz(Pitch.OfC(4)) / hertz, 0.3));
        }

        if (instrument.Breath > 0)
        {
            AddBreath(sound, hertz, instrument.Breath, random);
        }

        var (attack, held) = (Samples(instrument.Attack), Samples(note.Seconds));
        // Applied once a sample after the held part, this brings the gain down to 1/e in Release
        // seconds and to about 0.0009 by the end of the sound.
        var release = Math.Exp(-1 / (instrument.Release * SampleRate));
        for (var i = 0; i < sound.Length; i++)
        {
            gain *= i < held ? 1 : release;
            // Half a cosine rises from 0 to the full gain; with an attack of no samples the
            // division is not reached.
            sound[i] *= (float)(i < attack ? gain * (1 - Math.Cos(Math.PI * i / attack)) / 2 : gain);
        }

        return sound;
    }

    // A point that spirals towards the origin: one multiplication a sample gives both the wave and its decay.
    private static void AddSine(float[] sound, double hertz, double level, double decay)
    {
        var turn = Complex.FromPolarCoordinates(Math.Exp(-1 / (decay * SampleRate)), Math.Tau * hertz / SampleRate);
        var count = (int)Math.Min(sound.Length, decay * SampleRate * 10);
        // Starting on the real axis makes the first sample 0, so the wave sets in without a click.
        var point = new Complex(level, 0);
        for (var i = 0; i < count; i++, point *= turn)
        {
            sound[i] += (float)point.Imaginary;
        }
    }

    private static void AddBreath(float[] sound, double hertz, double level, Random random)
    {
        // The noise goes through a resonant band-pass filter tuned to the note. Capping the ratio
        // at a sixth keeps tuning at 1 or below, as 2 sin(π/6) = 1, where the filter is stable.
        var tuning = 2 * Math.Sin(Math.PI * Math.Min(hertz / SampleRate, 1.0 / 6));
        var (low, band) = (0.0, 0.0);
        for (var i = 0; i < sound.Length; i++)
        {
            low += tuning * band;
            band += tuning * ((random.NextDouble() * 2) - 1 - low - (0.5 * band));
            sound[i] += (float)(band * level);
        }
    }

    private static void Mix(ReadOnlySpan<float> sound, Span<float> into)
    {
        for (var i = 0; i < Math.Min(sound.Length, into.Length); i++)
        {
            into[i] += sound[i];
        }
    }

    /// <summary>What rings on past the end is heard over the beginning, as it would be on a second time round.</summary>
    private static float[] FoldTail(float[] samples, int length)
    {
        // The length must be above 0, or the loop would not advance. Folding 250 samples into 100
        // sums samples 0, 100 and 200 into the first one.
        var loop = new float[length];
        for (var from = 0; from < samples.Length; from += length)
        {
            Mix(samples.AsSpan(from), loop);
        }

        return loop;
    }

    private static float[] CutTail(float[] samples)
    {
        var floor = samples.Max(Math.Abs) * Silence;
        // Cuts after the last sample that reaches 0.004 of the loudest, about 48 dB below it.
        var kept = samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) >= floor) + 1)];
        var fade = Math.Min(Samples(0.05), kept.Length / 4);
        for (var i = 0; i < fade; i++)
        {
            kept[^(i + 1)] *= (float)i / fade;
        }

        return kept;
    }
}
