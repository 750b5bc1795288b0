namespace Amberlane.Engine;

/// <summary>Adds up what a game's sources play. The sound device pulls from it; without one it is never asked.</summary>
public sealed class AudioMixer : IFrameWork, IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // Guards the list alone, so that the logic thread never waits for decoding.
    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private readonly List<Voice> _mixing = [];
    private volatile bool _isHeard;

    public static AudioMixer Current => Runtime.Current.Own<AudioMixer>();

    public MixerGroup Music { get; } = new("Music", "music_volume");

    public MixerGroup SoundFX { get; } = new("SoundFX", "sound_volume");

    public FramePhase Phase => FramePhase.End;

    public MixerGroup? FindGroup(string name) => name == Music.Name ? Music : name == SoundFX.Name ? SoundFX : null;

    /// <summary>Sets the level of the group that has this parameter.</summary>
    public void SetDecibels(string parameter, float decibels) => WithParameter(parameter).Decibels = decibels;

    public float GetDecibels(string parameter) => WithParameter(parameter).Decibels;

    /// <summary>Fills the buffer with the next interleaved stereo samples. For one thread, which may be any.</summary>
    public void Read(Span<float> samples)
    {
        _isHeard = true;
        samples.Clear();
        lock (_lock)
        {
            _mixing.AddRange(_voices);
        }

        foreach (var voice in _mixing)
        {
            voice.AddTo(samples);
        }

        _mixing.Clear();
        foreach (ref var sample in samples)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    void IFrameWork.Step()
    {
        lock (_lock)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].Step(_isHeard))
                {
                    _voices.RemoveAt(i);
                }
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _voices.Clear();
        }
    }

    internal void Add(Voice voice)
    {
        lock (_lock)
        {
            _voices.Add(voice);
        }
    }

    private MixerGroup WithParameter(string parameter) => parameter == Music.Parameter ? Music
        : parameter == SoundFX.Parameter ? SoundFX
        : throw new ArgumentException($"The mixer has no parameter {parameter}.", nameof(parameter));
}
