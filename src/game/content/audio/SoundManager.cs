namespace Amberlane.Game;

/// <summary>Plays one piece of music and one effect at a time: the game's own sounds, and the books'.</summary>
public sealed partial class SoundManager : BaseManager
{
    private const float LowPitchRange = 0.95f;
    private const float HighPitchRange = 1.05f;

    [Inject] private GameInstaller.Settings _settings = null!;
    [Inject] private AudioHelper.Pool _audioHelperPool = null!;

    // A book's music takes a while to load. If other music is asked for meanwhile, such as the menu's, that one stays.
    private int _musicRequests;

    public AudioHelper MusicSource { get; private set; } = null!;

    public AudioHelper EffectsSource { get; private set; } = null!;

    public override void Initialize()
    {
        MusicSource = Spawn(ChannelEnum.Music);
        EffectsSource = Spawn(ChannelEnum.SoundFX);
        ApplyStoredVolumes();
    }

    /// <summary>Cuts off the effect that is playing.</summary>
    public void Play(SoundEnum sound) => PlayEffect(ClipOf(sound), ChannelEnum.SoundFX);

    public void PlayMusic(SoundEnum sound, bool loop, Action? startCallback = null) =>
        CrossFade(ClipOf(sound), loop, startCallback);

    public void PlayMusic(AudioClip clip, Action? startCallback = null) => CrossFade(clip, loop: true, startCallback);

    /// <summary>The channel only chooses the volume: a sound never interrupts the music.</summary>
    /// <param name="callback">Runs at the end of the sound.</param>
    public void PlayBookSound(string sound, ChannelEnum channel, Action? callback = null)
    {
        LoadBookClip(sound, clip =>
        {
            if (clip == null)
            {
                GameLogger.LogError($"{channel} - {sound} is not found");
            }
            else
            {
                PlayEffect(clip, channel, callback);
            }
        });
    }

    /// <param name="startCallback">Runs also when the music is missing, overtaken or playing: a chapter waits for it.</param>
    public void PlayBookMusic(string music, Action? startCallback = null)
    {
        var request = ++_musicRequests;
        LoadBookClip(music, clip =>
        {
            if (clip == null)
            {
                GameLogger.LogError($"Book music - '{music}' is not found");
                startCallback?.Invoke();
            }
            else if (request != _musicRequests || MusicSource.IsPlaying(clip, FullVolume))
            {
                startCallback?.Invoke();
            }
            else
            {
                PlayMusic(clip, startCallback);
            }
        });
    }

    public void StopBookMusic(Action? callback = null)
    {
        _musicRequests++;
        MusicSource.Stop(callback, silence: false);
    }

    /// <summary>Plays one of the sounds, at a slightly varied pitch so that clicks do not sound mechanical.</summary>
    public void RandomSoundEffect(IReadOnlyList<SoundSettings> settings)
    {
        var sound = settings[Dice.Range(0, settings.Count)].Sound;
        EffectsSource.Pitch = Dice.Range(LowPitchRange, HighPitchRange);
        Play(sound);
    }

    private AudioHelper Spawn(ChannelEnum channel) => _audioHelperPool.Spawn(null, GroupOf(channel));

    private MixerGroup? GroupOf(ChannelEnum channel) => _settings.Mixer.FindGroup(channel.ToString());

    private AudioClip? ClipOf(SoundEnum sound) => _assetManager.MenuClips.GetValueOrDefault(sound);

    private void CrossFade(AudioClip? clip, bool loop, Action? startCallback)
    {
        _musicRequests++;
        MusicSource.Play(clip, loop, startCallback, null, FullVolume);
    }

    /// <summary>Plays on the effects source, through the group whose level the channel's volume is.</summary>
    private void PlayEffect(AudioClip? clip, ChannelEnum channel, Action? callback = null)
    {
        EffectsSource.Clip = clip;
        EffectsSource.Source.Output = GroupOf(channel);
        EffectsSource.Play(loop: false, callback, FullVolume);
    }

    private void LoadBookClip(string id, Action<AudioClip?> loaded) =>
        AsyncProcessor.Instance.StartRoutine(_assetManager.LoadAssetFromBundleAsync(id, id, loaded));
}
