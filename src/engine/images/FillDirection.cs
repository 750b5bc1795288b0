namespace Amberlane.Engine;

/// <summary>The way in which a partly filled shape grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
    Anticlockwise,
}
