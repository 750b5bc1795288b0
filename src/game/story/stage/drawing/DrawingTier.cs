namespace Amberlane.Game;

/// <summary>How rare an illustration is among those of its lottery.</summary>
public enum DrawingTier
{
    Bronze,
    Silver,
    Gold,
}
