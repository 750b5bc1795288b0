/*
 * Encode writes a 44-byte header and then the samples in order, in the little-endian form that
 * BinaryWriter gives and WAV asks for.
 */
namespace Amberlane.Bundler;

/// <summary>Writes samples as a WAV file of one channel and sixteen bits.</summary>
internal static class Wav
{
    private const short SampleBytes = 2;

    public static byte[] Encode(float[] samples)
    {
        const short uncompressed = 1;
        const short channels = 1;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Counts what follows this field: the other 36 bytes of the header and the sound.
        writer.Write(36 + (samples.Length * SampleBytes));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(uncompressed);
        writer.Write(channels);
        writer.Write(Synth.SampleRate);
        writer.Write(Synth.SampleRate * SampleBytes);
        writer.Write(SampleBytes);
        writer.Write((short)(SampleBytes * 8));
        writer.Write("data"u8);
        writer.Write(samples.Length * SampleBytes);
        foreach (var sample in samples)
        {
            // Samples must lie from -1 to 1, which Synth sees to by scaling to a peak of at most
            // 1; larger ones would not fit a short.
            writer.Write((short)MathF.Round(sample * short.MaxValue));
        }

        return stream.ToArray();
    }
}
