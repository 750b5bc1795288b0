namespace Amberlane.Engine;

/// <summary>Where the block of lines sits in its label's height.</summary>
public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
