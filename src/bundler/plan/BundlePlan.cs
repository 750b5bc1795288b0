namespace Amberlane.Bundler;

/// <summary>What goes into one bundle. Its version follows from the sources alone, before anything is converted.</summary>
internal sealed class BundlePlan(string name, Problems problems)
{
    public static readonly string[] Pictures = [".svg", ".png", ".jpg", ".jpeg", ".webp"];
    public static readonly string[] Sounds = [".score", ".wav", ".ogg"];

    // Raise this when the layout of a bundle file changes.
    private const string Format = "bundle 2";

    private readonly List<string> _atlases = [];
    private readonly List<PlannedAsset> _assets = [];

    public string Name => name;

    public IReadOnlyList<string> Atlases => _atlases;

    public IReadOnlyList<PlannedAsset> Assets => _assets;

    public BundleHash Hash => BundleHash.Parse(PlannedAsset.HashOf(
        [Format, name, .. _atlases, .. _assets.Select(asset => $"{asset.Slot} {asset.Label} {asset.Key}")]));

    /// <summary>The pictures among the files as an atlas, and the templates among them.</summary>
    public BundlePlan Views(string atlas, IEnumerable<SourceFile> files) => Atlas(atlas, files).Templates(files);

    public BundlePlan Atlas(string tag, IEnumerable<SourceFile> files, Func<SourceFile, string>? nameOf = null)
    {
        _atlases.Add(tag);
        return Add(files.Where(file => Pictures.Contains(file.Extension)).Select(file =>
            new PlannedAsset(AssetKind.Sprite, nameOf?.Invoke(file) ?? file.Name, [file], Converter.Sprite) { Atlas = tag }));
    }

    public BundlePlan Templates(IEnumerable<SourceFile> files) => Add(files
        .Where(file => file.Extension == ".xml")
        .Select(file => new PlannedAsset(AssetKind.Template, file.Name, [file], Converter.Text)));

    public BundlePlan Clips(IEnumerable<SourceFile> files) => Add(files.Select(file =>
        new PlannedAsset(AssetKind.Clip, file.Name, [file], file.Extension == ".score" ? Converter.Score : Converter.Recording)));

    public BundlePlan Text(string asset, SourceFile? file) =>
        file == null ? this : Add(new PlannedAsset(AssetKind.Text, asset, [file], Converter.Text));

    /// <summary>One table of all the files' terms; an empty one when there is no file.</summary>
    public BundlePlan Table(string asset, IEnumerable<SourceFile?> files) =>
        Add(new PlannedAsset(AssetKind.Text, asset, [.. files.OfType<SourceFile>()], Converter.Table));

    private BundlePlan Add(params IEnumerable<PlannedAsset> assets)
    {
        foreach (var asset in assets)
        {
            if (_assets.Find(other => other.Slot == asset.Slot) is not { } twin)
            {
                _assets.Add(asset);
            }
            else if (twin.Key != asset.Key)
            {
                problems.Add(asset.Label, $"the bundle {name} already has a different \"{asset.Name}\", from {twin.Label}.");
            }
        }

        return this;
    }
}
