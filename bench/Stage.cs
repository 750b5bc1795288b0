using SkiaSharp;

namespace Amberlane.Bench;

/// <summary>The engine with the theme and the sample library's art, drawn in software as the window draws it.</summary>
internal sealed class Stage : TestScene, IAssetSource
{
    public const int Width = 540;
    public const int Height = 960;

    private static readonly SKRectI Viewport = Renderer.Letterbox(Width, Height);

    private readonly SKSurface _surface = SKSurface.Create(Engine.Picture.Format(Width, Height, opaque: true));
    private readonly Renderer _renderer;
    private readonly Bundle[] _bundles;

    public Stage(params string[] bundles)
    {
        _renderer = new Renderer(Runtime.Scene);
        _bundles = [.. bundles.Select(name => new Bundle(Repository.ReadBundle(name))), Bundles.App];
        Theme.Current.Load(Bundles.App, Bundles.App.LoadAll<Template>());
    }

    public SKCanvas Canvas => _surface.Canvas;

    public T? Load<T>(string name)
        where T : class => _bundles.Select(bundle => bundle.Load<T>(name)).FirstOrDefault(asset => asset != null)
        ?? ReadScene(name) as T;

    /// <summary>Shows one of the templates in bench/scenes.</summary>
    public Node Open(string scene) => ReadScene(scene)!.Instantiate(Root);

    /// <summary>One step and its picture; returns whether anything was drawn.</summary>
    public bool Frame()
    {
        Runtime.Step();
        var changed = _renderer.Prepare(Viewport);
        _renderer.DrawChanges(Canvas);
        return changed;
    }

    /// <summary>Saves what the frames so far have left on the surface, to show what was measured.</summary>
    public void SaveSurface(string name)
    {
        using var image = _surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Repository.Screens).FullName, name + ".png"), png.ToArray());
    }

    public override void Dispose()
    {
        _renderer.Dispose();
        _surface.Dispose();
        base.Dispose();
    }

    private Template? ReadScene(string name)
    {
        var path = Path.Combine(Repository.Root, "bench", "scenes", name + ".xml");
        return File.Exists(path) ? new Template(name, path, File.ReadAllText(path), this) : null;
    }
}
