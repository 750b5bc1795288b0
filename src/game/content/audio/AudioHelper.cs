namespace Amberlane.Game;

/// <summary>One audio source, with cross-fades and a call at the end of its clip.</summary>
public sealed class AudioHelper : Component
{
    private const float VolumeFadeSeconds = 0.8f;

    private float _volume;
    private double _endTime;
    private Action? _callback;
    private Tween? _fade;
    private Action? _afterFadeOut;
    private Action? _nextStart;

    public AudioSource Source => field ??= Node.Require<AudioSource>();

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            if (Source.IsPlaying)
            {
                Source.Volume = _volume;
            }
        }
    }

    public AudioClip? Clip
    {
        get => Source.Clip;
        set => Source.Clip = value;
    }

    public float Pitch
    {
        get => Source.Pitch;
        set => Source.Pitch = value;
    }

    private bool IsFadingOut { get; set; }

    /// <summary>Whether that clip is playing at that volume, and will go on.</summary>
    public bool IsPlaying(AudioClip? clip, float volume) =>
        Source.IsPlaying && !IsFadingOut && Clip?.Name == clip?.Name && Source.Volume == Math.Clamp(volume, 0, 1);

    /// <summary>Fades out what plays and fades the clip in. The last request during a fade-out wins.</summary>
    /// <param name="startCallback">Runs when the fade-out is over, unless the clip is playing already.</param>
    /// <param name="callback">Runs at the end of a clip that does not loop.</param>
    public void Play(AudioClip? clip, bool loop, Action? startCallback, Action? callback, float volume)
    {
        if (IsPlaying(clip, volume))
        {
            return;
        }

        _afterFadeOut += startCallback;
        _nextStart = () =>
        {
            Clip = clip;
            Play(loop, callback, volume);
            Source.Volume = 0;
            FadeTo(_volume);
        };

        if (Source.IsPlaying || IsFadingOut)
        {
            Source.Loop = false;
            FadeOut();
        }
        else
        {
            EndFadeOut();
        }
    }

    /// <summary>Plays the present clip from its beginning, at once.</summary>
    public void Play(bool loop, Action? callback, float volume)
    {
        Source.Volume = _volume = Math.Clamp(volume, 0, 1);
        Source.Loop = loop;
        Source.Play();
        _endTime = Time.Elapsed + (Clip?.Length ?? 0);
        _callback = callback;
    }

    /// <param name="silence">Whether the clip's own end callback is left out.</param>
    public void Stop(Action? fadeCallback, bool silence)
    {
        _nextStart = null;
        _afterFadeOut += fadeCallback;
        _afterFadeOut += silence ? null : RunEndCallback;
        FadeOut();
    }

    protected override void OnFrame()
    {
        if (!Source.Loop && Time.Elapsed >= _endTime)
        {
            RunEndCallback();
        }
    }

    private void FadeOut()
    {
        if (!IsFadingOut)
        {
            IsFadingOut = true;
            FadeTo(0).Then(EndFadeOut);
        }
    }

    private void EndFadeOut()
    {
        var (start, after) = (_nextStart, _afterFadeOut);
        (_nextStart, _afterFadeOut, IsFadingOut) = (null, null, false);
        Source.Stop();
        start?.Invoke();
        after?.Invoke();
    }

    private Tween FadeTo(float volume)
    {
        _fade?.Stop();
        return _fade = Tween.To(() => Source.Volume, value => Source.Volume = value, volume, VolumeFadeSeconds, this);
    }

    private void RunEndCallback()
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }

    /// <summary>The audio sources, resting under <paramref name="parent"/>.</summary>
    public sealed class Pool(Template prefab, Node parent)
        : Pool<AudioHelper>(() => prefab.Instantiate<AudioHelper>(parent, active: false), parent)
    {
        public AudioHelper Spawn(AudioClip? clip, MixerGroup? group)
        {
            var helper = Spawn();
            helper.Source.Output = group;
            if (clip != null)
            {
                helper.Node.Name = "sound_" + clip.Name;
                helper.Clip = clip;
            }

            return helper;
        }
    }
}
