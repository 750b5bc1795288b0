namespace Amberlane.Engine;

/// <summary>A WAV or Ogg Vorbis sound. It stays encoded, and is decoded bit by bit on the sound device's thread.</summary>
public sealed class AudioClip : IDisposable
{
    private byte[]? _bytes;

    /// <exception cref="ContentException">The bytes are no sound that can be played.</exception>
    public AudioClip(string name, byte[] bytes)
    {
        (Name, _bytes) = (name, bytes);
        try
        {
            using var reader = Open()!;
            Length = (float)reader.Frames / reader.SampleRate;
        }
        catch (Exception error)
        {
            // The Ogg decoder answers damage with all kinds of exception.
            throw new ContentException(name, $"the sound cannot be read: {error.Message}", error);
        }
    }

    public string Name { get; }

    /// <summary>Seconds at normal pitch.</summary>
    public float Length { get; }

    public bool IsDisposed => _bytes == null;

    /// <summary>Frees the sound. Whatever plays it stops.</summary>
    public void Dispose() => _bytes = null;

    public override string ToString() => Name;

    internal IClipReader? Open() => _bytes switch
    {
        null => null,
        var bytes when bytes.AsSpan().StartsWith("RIFF"u8) => new WavReader(bytes),
        var bytes when bytes.AsSpan().StartsWith("OggS"u8) => new OggReader(bytes),
        _ => throw new InvalidDataException("it is neither WAV nor Ogg"),
    };
}
