/*
 * Turns the samples of a WAV held in memory into floats, a buffer at a time. The constructor finds
 * the format chunk, rejects encodings that Read has no branch for, and keeps a view of the data
 * chunk. Read moves one byte position through that view, and Rewind sets it back to zero.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Amberlane.Engine;

/// <summary>Reads uncompressed WAV: whole numbers of 8 to 32 bits, or 32-bit floats.</summary>
internal sealed class WavReader : IClipReader
{
    private const int Integers = 1;
    private const int Floats = 3;
    private const int Extensible = 0xFFFE;

    private readonly ReadOnlyMemory<byte> _data;
    private readonly int _sampleBytes;
    private readonly bool _isFloat;
    private int _position;

    public WavReader(byte[] bytes)
    {
        var format = Chunk(bytes, "fmt "u8).Span;
        // The extensible format keeps its real encoding tag in the first two bytes of the
        // sub-format, at offset 24.
        var encoding = ReadUInt16LittleEndian(format) is var tag and not Extensible ? tag : ReadUInt16LittleEndian(format[24..]);
        var bits = ReadUInt16LittleEndian(format[14..]);
        (Channels, SampleRate) = (ReadUInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..]));
        if ((encoding, bits) is not ((Integers, 8 or 16 or 24 or 32) or (Floats, 32)) || Channels is < 1 or > 8 || SampleRate < 1)
        {
            throw new InvalidDataException("its sample format is not supported");
        }

        (_data, _sampleBytes, _isFloat) = (Chunk(bytes, "data"u8), bits / 8, encoding == Floats);
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public long Frames => _data.Length / _sampleBytes / Channels;

    public int Read(Span<float> samples)
    {
        var data = _data.Span;
        // Dividing and multiplying by Channels drops a partial frame: with 7 stereo samples left,
        // a large buffer gets 6, and the next call returns 0.
        var count = Math.Min(samples.Length, (data.Length - _position) / _sampleBytes) / Channels * Channels;
        for (var i = 0; i < count; i++, _position += _sampleBytes)
        {
            // Of a wider whole number the upper sixteen bits are all that can be heard.
            samples[i] = _isFloat ? ReadSingleLittleEndian(data[_position..])
                : _sampleBytes == 1 ? (data[_position] - 128) / 128f
                : ReadInt16LittleEndian(data[(_position + _sampleBytes - 2)..]) / 32768f;
        }

        return count;
    }

    public void Rewind() => _position = 0;

    public void Dispose()
    {
    }

    private static ReadOnlyMemory<byte> Chunk(byte[] bytes, ReadOnlySpan<byte> name)
    {
        // The first chunk follows the 12 bytes of RIFF, size and WAVE.
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var size = ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            if (size < 0 || size > bytes.Length - at - 8)
            {
                break;
            }

            if (bytes.AsSpan(at).StartsWith(name))
            {
                return bytes.AsMemory(at + 8, size);
            }

            // Chunks start at even offsets, so a size of 5 moves on by 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size % 2);
        }

        throw new InvalidDataException("it is cut short");
    }
}
