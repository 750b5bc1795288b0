/*
 * Plays a tone through the mixer and judges the samples that a device would have received. Listen
 * takes turns between reading one frame's worth of sound and running one frame of the scene;
 * Cycles then counts waves, which gives the pitch. Wav builds in memory the same half second of
 * 440 Hz that the Ogg file holds, so both decoders face the same expectations.
 */
namespace Amberlane.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly TestScene _scene = new();
    private readonly AudioSource _source;

    public AudioTests() => _source = new Node("sound", _scene.Root).Add<AudioSource>();

    /// <summary>Half a second of 440 Hz at half the full level.</summary>
    private static byte[] Ogg => File.ReadAllBytes(Path.Combine(Repository.Root, "tests", "engine", "audio", "tone.ogg"));

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(false, 1, 0.5)]
    [InlineData(true, 1, 0.5)]
    [InlineData(true, 2, 0.25)]
    public void AClipIsHeardAtItsPitchAndLevelForItsLength(bool ogg, float pitch, double seconds)
    {
        (_source.Clip, _source.Pitch, _source.Volume) = (new AudioClip("tone", ogg ? Ogg : Wav()), pitch, 0.5f);
        // Half level, times volume 0.5, times -6.02 dB, which is about half, gives 0.125. The -80
        // dB on the other channel must not be heard, because the source goes to Music.
        _source.Output = AudioMixer.Current.Music;
        AudioMixer.Current.SetDecibels("music_volume", -6.02f);
        AudioMixer.Current.SetDecibels("sound_volume", -80);
        _source.Play();
        var heard = Listen(1);
        Assert.Equal(0.125, heard.Max(), 0.015);
        // Pitch 2 doubles the frequency and halves the length, so 880 Hz for 0.25 s is again 220
        // cycles.
        Assert.Equal(220, Cycles(heard), 2.0);
        Assert.Equal(seconds, Array.FindLastIndex(heard, sample => sample != 0) / 44100.0, 0.005);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoopHasNoGapAndAStopFadesWithinMoments(bool ogg)
    {
        (_source.Clip, _source.Loop) = (new AudioClip("tone", ogg ? Ogg : Wav()), true);
        _source.Play();
        // Two seconds hold four rounds of 220 whole cycles, so a gap at a join would lower the
        // count.
        Assert.Equal(880, Cycles(Listen(2)), 2.0);
        _source.Stop();
        // The fade takes between about 2 and 11 ms: not an abrupt cut, which would click, yet over
        // at once to the ear.
        Assert.InRange(Array.FindLastIndex(Listen(0.5), sample => sample != 0), 100, 500);
    }

    [Fact]
    public void WithoutADeviceAClipEndsOnFrameTime()
    {
        (_source.Clip, _source.Loop) = (new AudioClip("tone", Wav()), true);
        // Nothing reads the mixer here, so the frames alone move the clip on. After 1.25 s it is
        // halfway through its third round, with 0.25 s or 15 frames left: it still plays after 14
        // and ends with the next.
        _source.Play();
        _scene.Seconds(1.25);
        _source.Loop = false;
        _scene.Frames(14);
        Assert.True(_source.IsPlaying);
        _scene.Frames();
        Assert.False(_source.IsPlaying);

        _source.Play();
        _source.Clip.Dispose();
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, Listen(0.1).Max());
    }

    [Fact]
    public void DamagedSoundsAreRefusedByName()
    {
        // Byte 30 of the WAV is just past the length of its format chunk, and byte 1000 is among
        // the samples.
        byte[][] damaged = [[], "not a sound"u8.ToArray(), Wav()[..30], Wav()[..1000], Ogg[..20], Ogg[..200]];
        Assert.All(damaged, bytes =>
            Assert.StartsWith("bell: ", Assert.Throws<ContentException>(() => new AudioClip("bell", bytes)).Message));
    }

    /// <summary>
    /// Counts upward crossings of 0.05, so silence and faint noise add nothing.
    /// </summary>
    private static int Cycles(float[] samples) =>
        samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0.05f && pair.Second >= 0.05f);

    private static byte[] Wav()
    {
        const int Rate = 22050;
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // The note chunk has an odd length of 1, so a pad byte follows it; a reader that forgets
        // the pad misses the format chunk.
        writer.Write("RIFF\0\0\0\0WAVEnote\x01\0\0\0?\0fmt "u8);
        // Little-endian pairs: 0x0001_0001 is PCM with one channel, and 0x0010_0002 is 2 bytes per
        // sample frame and 16 bits.
        Array.ForEach([16, 0x0001_0001, Rate, Rate * 2, 0x0010_0002], writer.Write);
        writer.Write("data"u8);
        // The data length in bytes: Rate / 2 samples of 2 bytes each.
        writer.Write(Rate);
        for (var i = 0; i < Rate / 2; i++)
        {
            writer.Write((short)(16384 * double.SinPi(880.0 * i / Rate)));
        }

        return stream.ToArray();
    }

    /// <summary>The right channel of what a device would play while that many seconds of frames pass.</summary>
    private float[] Listen(double seconds)
    {
        var heard = new List<float>();
        // Samples of the channels alternate, so the odd indexes taken below are the right channel.
        var buffer = new float[AudioMixer.SampleRate / 60 * AudioMixer.Channels];
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            AudioMixer.Current.Read(buffer);
            heard.AddRange(buffer.Where((_, i) => i % 2 == 1));
            _scene.Frames();
        }

        return [.. heard];
    }
}
