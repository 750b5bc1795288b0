/*
 * Decodes an Ogg Vorbis clip held in memory by passing calls on to an NVorbis reader.
 */
using NVorbis;

namespace Amberlane.Engine;

/// <summary>Reads Ogg Vorbis.</summary>
internal sealed class OggReader(byte[] bytes) : IClipReader
{
    private VorbisReader _vorbis = Open(bytes);

    public int SampleRate => _vorbis.SampleRate;

    public int Channels => _vorbis.Channels;

    public long Frames => _vorbis.TotalSamples;

    public int Read(Span<float> samples) => _vorbis.ReadSamples(samples);

    public void Rewind()
    {
        // Rewinding starts a new decoder over the same bytes, and the old one must be released
        // first.
        _vorbis.Dispose();
        _vorbis = Open(bytes);
    }

    public void Dispose() => _vorbis.Dispose();

    private static VorbisReader Open(byte[] bytes) => new(new MemoryStream(bytes, writable: false), closeOnDispose: true);
}
