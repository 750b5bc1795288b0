namespace Amberlane.Engine;

/// <summary>Plays one clip at a time. Its time passes with the frames, whether or not there is a sound device.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;

    /// <summary>Taking another clip stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    public MixerGroup? Output { get; set; }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The speed of playing: 2 is an octave higher and over in half the time.</summary>
    public float Pitch { get; set => field = Math.Clamp(value, 0.1f, 4); } = 1;

    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>Seconds into the clip; 0 when nothing plays.</summary>
    public float Position => IsPlaying ? (float)_voice!.Position : 0;

    /// <summary>Plays the clip from its start. Without a clip, or on an inactive node, it plays nothing.</summary>
    public void Play()
    {
        Stop();
        if (IsLive && Clip is { IsDisposed: false } clip)
        {
            AudioMixer.Current.Add(_voice = new Voice(this, clip));
        }
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    protected override void OnDisabled() => Stop();
}
