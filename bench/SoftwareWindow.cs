using SkiaSharp;

namespace Amberlane.Bench;

/// <summary>Steps a game and draws it in software as the window draws it.</summary>
internal sealed class SoftwareWindow(Runtime runtime) : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private static readonly SKRectI Viewport = Renderer.Letterbox(Width, Height);

    private readonly SKSurface _surface = SKSurface.Create(Picture.Format(Width, Height, opaque: true));
    private readonly Renderer _renderer = new(runtime.Scene);

    public SKCanvas Canvas => _surface.Canvas;

    /// <summary>One step and its picture; returns whether anything was drawn.</summary>
    public bool Frame()
    {
        runtime.Step();
        var changed = _renderer.Prepare(Viewport);
        _renderer.DrawChanges(Canvas);
        return changed;
    }

    /// <summary>Saves what the frames so far have left on the surface, to show what was measured.</summary>
    public void Save(string name)
    {
        using var image = _surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Repository.Screens).FullName, name + ".png"), png.ToArray());
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _surface.Dispose();
    }
}
