namespace Amberlane.Engine;

/// <summary>Where each line sits across its label.</summary>
public enum TextAlign
{
    Left,
    Centre,
    Right,
}
