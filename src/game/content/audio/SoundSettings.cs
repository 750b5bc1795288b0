namespace Amberlane.Game;

/// <summary>One of the sounds that a control may make. A template writes it as the sound's name.</summary>
public sealed record SoundSettings(SoundEnum Sound, bool Loop = false)
{
    public static SoundSettings Parse(string text) => new(Enum.Parse<SoundEnum>(text));
}
