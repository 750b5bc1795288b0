namespace Amberlane.Engine;

/// <summary>What a particle without a sprite looks like.</summary>
public enum ParticleShape
{
    /// <summary>A soft dot.</summary>
    Glow,

    /// <summary>A four-pointed star.</summary>
    Sparkle,
    Confetti,
}
