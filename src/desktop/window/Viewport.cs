using SkiaSharp;

namespace Amberlane.Desktop;

/// <summary>Where the canvas lies in the window; converts between the canvas and the window's points, which are Y down.</summary>
/// <param name="Density">Pixels to one of the window's points.</param>
internal readonly record struct Viewport(SKRectI Pixels, float Density)
{
    private Vector2 Origin => new Vector2(Pixels.Left, Pixels.Bottom) / Density;

    private Vector2 PointsPerUnit => new Vector2(Pixels.Width, -Pixels.Height) / Screen.Size / Density;

    public Vector2 ToCanvas(float x, float y) => (new Vector2(x, y) - Origin) / PointsPerUnit;

    public SKRectI ToWindow(Rect area)
    {
        var (min, max) = (Origin + (area.Min * PointsPerUnit), Origin + (area.Max * PointsPerUnit));
        return SKRectI.Round(new SKRect(min.X, max.Y, max.X, min.Y));
    }
}
