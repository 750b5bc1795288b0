/*
 * Plays a random entry of PlaySounds when a subclass calls Play, as ButtonSoundHelper does on a
 * click.
 */
namespace Amberlane.Game;

/// <summary>Gives the control on its node a click.</summary>
public abstract class ControlSoundHelper : Component
{
    [Bound] public SoundSettings[] PlaySounds = [new(SoundEnum.SwitchPanel)];
    [Bound] public SoundEnum[] StopSounds = [];

    [Inject] private SoundManager _soundManager = null!;

    protected void Play()
    {
        // RandomSoundEffect indexes into the list, so an empty one must stop here.
        if (PlaySounds.Length > 0)
        {
            _soundManager.RandomSoundEffect(PlaySounds);
        }
    }
}
