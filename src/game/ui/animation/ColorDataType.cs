namespace Amberlane.Game;

/// <summary>The part of a colour that a node drives.</summary>
public enum ColorDataType
{
    Color,
    ColorR,
    ColorG,
    ColorB,
    ColorA,
}
