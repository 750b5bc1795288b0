namespace Amberlane.Engine;

/// <summary>Decodes a clip from its start, a little at a time.</summary>
internal interface IClipReader : IDisposable
{
    int SampleRate { get; }

    int Channels { get; }

    /// <summary>How many samples each channel has.</summary>
    long Frames { get; }

    /// <summary>Fills the buffer with whole frames of interleaved samples; returns the count of samples, 0 at the end.</summary>
    int Read(Span<float> samples);

    void Rewind();
}
