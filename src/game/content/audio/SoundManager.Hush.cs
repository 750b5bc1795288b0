namespace Amberlane.Game;

public sealed partial class SoundManager
{
    /// <summary>Silences the game under an advert, leaving the volumes and the music alone. Returns the way back.</summary>
    public Action Hush()
    {
        var mixer = _settings.Mixer;
        var before = (mixer.Music.Decibels, mixer.SoundFX.Decibels, _analyticManager.SoundMuted.Value);
        var silent = 20 * MathF.Log10(Silence);
        Apply((silent, silent, true));
        return () => Apply(before);

        void Apply((float Music, float Sounds, bool IsMuted) state)
        {
            mixer.SetDecibels(MusicVolumeKey, state.Music);
            mixer.SetDecibels(SoundVolumeKey, state.Sounds);
            _analyticManager.SoundMuted.Value = state.IsMuted;
        }
    }
}
