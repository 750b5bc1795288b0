namespace Amberlane.Engine;

/// <summary>A recolouring applied before the tint.</summary>
public enum ImageEffect
{
    None,
    Greyscale,

    /// <summary>One dark shape.</summary>
    Silhouette,
}
