/*
 * Names the channels; GroupOf finds a mixer group by the member's name.
 */
namespace Amberlane.Game;

public sealed partial class SoundManager
{
    /// <summary>The audio channels.</summary>
    public enum ChannelEnum
    {
        Music,
        SoundFX,
    }
}
