namespace Amberlane.Engine;

/// <summary>The way in which a panel's colours run.</summary>
public enum GradientKind
{
    /// <summary>From the top down.</summary>
    Vertical,

    /// <summary>From left to right.</summary>
    Horizontal,

    /// <summary>From the upper left corner to the lower right.</summary>
    Diagonal,

    /// <summary>From the centre to the edges.</summary>
    Radial,
}
