using System.Text;

namespace Amberlane.Testing;

/// <summary>A version of a bundle that a test has altered, as the delivery would hold it.</summary>
internal static class BundleEdition
{
    /// <summary>The manifest and the bundle, by file name: what is built, with assets added, replaced and left out.</summary>
    public static Dictionary<string, byte[]> Files(
        string name, BundleHash version, IEnumerable<BundleAsset> with, IEnumerable<string?> without)
    {
        var manifest = name + BundleManifest.Extension;
        var built = File.Exists(Path.Combine(Repository.BuiltBundles, manifest))
            ? Repository.ReadBundle(name)
            : new(name, [], []);
        var assets = with.Concat(built.Assets).DistinctBy(asset => (asset.Kind, asset.Name, asset.Atlas));
        var bytes = (built with { Assets = [.. assets.Where(asset => !without.Contains(asset.Name))] }).ToBytes();
        return new()
        {
            [manifest] = Encoding.UTF8.GetBytes(BundleManifest.Write(name, version, bytes.Length, 0)),
            [BundleManifest.FileName(name, version)] = bytes,
        };
    }
}
