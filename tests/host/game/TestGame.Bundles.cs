using System.Net;
using System.Text;

namespace Amberlane.Testing;

public sealed partial class TestGame
{
    private UInt128 _lastVersion;

    /// <summary>Publishes a new version of a bundle: the built one, if any, with these assets added or replaced.</summary>
    /// <param name="without">The name of an asset to leave out.</param>
    public void Publish(string bundle, IEnumerable<BundleAsset>? with = null, string? without = null)
    {
        var built = ReadBuiltBundle(bundle);
        var assets = (with ?? []).Concat(built.Assets).DistinctBy(asset => (asset.Kind, asset.Name, asset.Atlas));
        var bytes = (built with { Assets = [.. assets.Where(asset => asset.Name != without)] }).ToBytes();
        var version = new BundleHash(++_lastVersion);

        Network.Answer($"/{bundle}{BundleManifest.Extension}", BundleManifest.Write(bundle, version, bytes.Length, 0));
        var others = Network.Answers!;
        Network.Answers = request => request.Path.EndsWith(BundleManifest.FileName(bundle, version), StringComparison.Ordinal)
            ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(bytes) }
            : others(request);
    }

    /// <summary>A text or a template for <see cref="Publish"/>.</summary>
    public static BundleAsset Asset(AssetKind kind, string name, string text) =>
        new(kind, name, name) { Bytes = Encoding.UTF8.GetBytes(text) };

    private static BundleFile ReadBuiltBundle(string name)
    {
        var folder = Path.Combine(Repository.BuiltContent, "bundles");
        var manifest = Path.Combine(folder, name + BundleManifest.Extension);
        if (!File.Exists(manifest))
        {
            return new BundleFile(name, [], []);
        }

        var file = Path.Combine(folder, BundleManifest.FileName(name, BundleManifest.ReadHash(File.ReadAllText(manifest))));
        return BundleFile.Read(File.ReadAllBytes(file), file);
    }
}
