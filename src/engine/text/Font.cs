namespace Amberlane.Engine;

/// <summary>The cuts of the game's typeface.</summary>
public enum Font
{
    Regular,
    Italic,
    Light,
    LightItalic,
    SemiBold,
    SemiBoldItalic,
    Bold,
    BoldItalic,
}
