namespace Amberlane.Bench;

/// <summary>The engine with the theme and the sample library's art, drawn in software as the window draws it.</summary>
internal sealed class Stage : TestScene, IAssetSource
{
    private readonly Bundle[] _bundles;

    public Stage(params string[] bundles)
    {
        Window = new SoftwareWindow(Runtime);
        _bundles = [.. bundles.Select(name => new Bundle(Repository.ReadBundle(name))), Bundles.App];
        Theme.Current.Load(Bundles.App, Bundles.App.LoadAll<Template>());
    }

    public SoftwareWindow Window { get; }

    public T? Load<T>(string name)
        where T : class => _bundles.Select(bundle => bundle.Load<T>(name)).FirstOrDefault(asset => asset != null)
        ?? ReadScene(name) as T;

    /// <summary>Shows one of the templates in bench/scenes.</summary>
    public Node Open(string scene) => ReadScene(scene)!.Instantiate(Root);

    public override void Dispose()
    {
        Window.Dispose();
        base.Dispose();
    }

    private Template? ReadScene(string name)
    {
        var path = Path.Combine(Repository.Root, "bench", "scenes", name + ".xml");
        return File.Exists(path) ? new Template(name, path, File.ReadAllText(path), this) : null;
    }
}
