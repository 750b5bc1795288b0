/*
 * Adds a hall's ringing to a whole mix in place. Apply sums the echo lines into a separate wet
 * buffer, so that each line hears only the dry sound, then runs that buffer through the all-pass
 * filters one after another and mixes it back in. Both helpers keep their past in a ring buffer
 * one delay long.
 */
namespace Amberlane.Bundler;

/// <summary>A soft hall: echoes that darken as they repeat, blurred by all-pass filters.</summary>
internal static class Reverb
{
    private const double DecaySeconds = 2.2;
    private const float Darkening = 0.35f;
    private const float Blur = 0.6f;

    // Primes, in samples, so that the echoes never line up into a pitch.
    private static readonly int[] EchoDelays = [653, 751, 857, 947, 1049, 1163, 1277, 1409];
    private static readonly int[] BlurDelays = [313, 199, 107, 41];

    public static void Apply(float[] samples, float amount)
    {
        var wet = new float[samples.Length];
        foreach (var delay in EchoDelays)
        {
            AddEchoes(samples, wet, delay);
        }

        foreach (var delay in BlurDelays)
        {
            AllPass(wet, delay);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet[i] * amount * 2 / EchoDelays.Length;
        }
    }

    private static void AddEchoes(float[] dry, float[] wet, int delay)
    {
        // One trip round the line must lose just enough for the echo to be 60 dB down after
        // DecaySeconds: 1049 samples of 48510 give 0.001^0.0216, about 0.86.
        var feedback = (float)Math.Pow(0.001, delay / (DecaySeconds * Synth.SampleRate));
        var line = new float[delay];
        var darkened = 0f;
        for (int i = 0, at = 0; i < dry.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            darkened = float.Lerp(line[at], darkened, Darkening);
            wet[i] += darkened;
            line[at] = dry[i] + (darkened * feedback);
        }
    }

    private static void AllPass(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            var delayed = line[at];
            line[at] = samples[i] + (delayed * Blur);
            // This needs the value just stored in the line, not the delayed one; with that order
            // the filter smears the sound in time but keeps the loudness of its pitches.
            samples[i] = delayed - (line[at] * Blur);
        }
    }
}
