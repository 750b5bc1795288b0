using System.Globalization;

namespace Amberlane.Desktop;

/// <summary>A window's size in the desktop's own units, which on a high-DPI screen may be more than one pixel each.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 180;
    public const int Largest = 8192;

    public static string Rule => $"a size such as 540x960, each side from {Smallest} to {Largest}";

    public static WindowSize? Read(string text) =>
        text.Split('x', 'X') is [var first, var second] && ReadSide(first) is { } width && ReadSide(second) is { } height
            ? new WindowSize(width, height)
            : null;

    /// <summary>The canvas's shape at nine tenths of a screen's height, or of its width where that is tighter.</summary>
    public static WindowSize Within(int screenWidth, int screenHeight)
    {
        var fitted = Renderer.Letterbox(screenWidth * 9 / 10, screenHeight * 9 / 10);
        return new WindowSize(fitted.Width, fitted.Height);
    }

    private static int? ReadSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= Smallest and <= Largest
            ? side
            : null;
}
