namespace Amberlane.Engine;

/// <summary>What an animation declared in a template changes.</summary>
public enum NodeProperty
{
    /// <summary>The opacity of the node with everything below it.</summary>
    Alpha,

    /// <summary>The distance from where the template put the node.</summary>
    ShiftX,

    /// <inheritdoc cref="ShiftX"/>
    ShiftY,
    Scale,
    ScaleX,
    ScaleY,
    Angle,
    Width,
    Height,
}
