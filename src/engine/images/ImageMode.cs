namespace Amberlane.Engine;

/// <summary>How a sprite meets a node of another size.</summary>
public enum ImageMode
{
    Stretch,

    /// <summary>Keeps the aspect and shows the whole sprite.</summary>
    Contain,

    /// <summary>Keeps the aspect and crops what overhangs.</summary>
    Cover,

    /// <summary>Stretches the middle and keeps the sprite's border.</summary>
    Sliced,
}
