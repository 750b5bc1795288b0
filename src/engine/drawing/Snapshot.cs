using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>Off-screen composition: a node and its active descendants flattened into a picture with alpha.</summary>
public static class Snapshot
{
    /// <summary>Draws what lies in the node's rectangle, whether or not the node itself is active.</summary>
    /// <param name="reuse">An earlier snapshot, whose pixels are replaced wherever it is shown.</param>
    public static Sprite Take(Node node, int width, int height, Sprite? reuse = null)
    {
        node.ArrangeNow();
        var rect = node.Rect;
        var area = SKRect.Create(width, height);
        var list = new DrawList();
        list.Collect(
            node,
            Matrix3x2.CreateTranslation(-rect.X, -rect.Max.Y) * Matrix3x2.CreateScale(width / rect.Width, -height / rect.Height),
            area);

        using var surface = SKSurface.Create(Picture.Format(width, height, opaque: false));
        using var paint = new SKPaint();
        list.Draw(surface.Canvas, paint, area, SKColors.Transparent);
        if (reuse?.Picture is { } picture && picture.Width == width && picture.Height == height)
        {
            picture.Replace(surface.Snapshot());
            node.Scene.Root.FindAll<Image>().FindAll(image => image.Sprite == reuse).ForEach(image => image.Invalidate());
            return reuse;
        }

        return new Sprite(node.Name, new Picture(surface.Snapshot()));
    }
}
