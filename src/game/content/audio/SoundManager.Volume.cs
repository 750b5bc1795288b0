namespace Amberlane.Game;

public sealed partial class SoundManager
{
    // Each names both a preference and a parameter of the mixer.
    private const string SoundVolumeKey = "sound_volume";
    private const string MusicVolumeKey = "music_volume";

    private const float DefaultVolume = 0.75f;
    private const float UnmutedMusicVolume = 0.4f;
    private const float Silence = 0.0001f;

    // The volumes are the levels of the mixer's groups, so the sources themselves play at full volume. Were a source to
    // take the volume too, a sound would be quieter in the run that set it than in the runs after.
    private const float FullVolume = 1;

    /// <summary>From 0 to 1.</summary>
    public float SoundVolume
    {
        get => Preferences.GetFloat(SoundVolumeKey, DefaultVolume);
        set => SetVolume(SoundVolumeKey, value);
    }

    /// <summary>From 0 to 1.</summary>
    public float MusicVolume
    {
        get => Preferences.GetFloat(MusicVolumeKey, DefaultVolume);
        set => SetVolume(MusicVolumeKey, value);
    }

    public void Mute()
    {
        MusicVolume = 0;
        SoundVolume = 0;
        _analyticManager.SoundMuted.Value = true;
    }

    /// <summary>Starts the menu theme, wherever the player is.</summary>
    public void UnMute()
    {
        MusicVolume = UnmutedMusicVolume;
        SoundVolume = DefaultVolume;
        PlayMusic(SoundEnum.MenuMainTheme, loop: true);
        _analyticManager.SoundMuted.Value = false;
    }

    private void SetVolume(string key, float volume)
    {
        volume = Math.Clamp(volume, 0, 1);
        Preferences.SetFloat(key, volume);
        ApplyToMixer(key, volume);
    }

    /// <summary>The mixer starts at full level: this gives it the volumes of the runs before.</summary>
    private void ApplyStoredVolumes()
    {
        ApplyToMixer(MusicVolumeKey, MusicVolume);
        ApplyToMixer(SoundVolumeKey, SoundVolume);
    }

    private void ApplyToMixer(string key, float volume) =>
        _settings.Mixer.SetDecibels(key, 20 * MathF.Log10(Math.Max(volume, Silence)));
}
