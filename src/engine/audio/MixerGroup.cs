namespace Amberlane.Engine;

/// <summary>A level shared by the sources routed through it.</summary>
/// <param name="parameter">The name under which the mixer offers the level.</param>
public sealed class MixerGroup(string name, string parameter)
{
    public const float Silence = -80;

    public string Name => name;

    public string Parameter => parameter;

    /// <summary>0 leaves the sound as it is.</summary>
    public float Decibels { get; set; }

    internal float Gain => Decibels < Silence + 0.01f ? 0 : float.Exp10(Decibels / 20);
}
