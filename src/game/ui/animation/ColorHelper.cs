namespace Amberlane.Game;

/// <summary>Makes the setters of a graphic's colour.</summary>
public static class ColorHelper
{
    public static bool IsColor(ColorDataType type) => type == ColorDataType.Color;

    /// <summary>Sets the whole colour, whatever the type.</summary>
    public static ColorSetter GetImageColorSetter(ColorDataType type, Graphic image) => value => image.Color = value;

    /// <summary>Sets one channel; null when the type names none.</summary>
    public static FloatSetter? GetImageFloatSetter(ColorDataType type, Graphic image) => type switch
    {
        ColorDataType.ColorR => value => image.Color = image.Color.SetR(value),
        ColorDataType.ColorG => value => image.Color = image.Color.SetG(value),
        ColorDataType.ColorB => value => image.Color = image.Color.SetB(value),
        ColorDataType.ColorA => value => image.Color = image.Color.SetA(value),
        _ => null,
    };
}
