using System.Collections.Concurrent;

namespace Amberlane.Bundler;

/// <summary>Converts each distinct source once a build, and keeps the slow conversions on disk for the next builds.</summary>
internal sealed class ConversionCache(string folder)
{
    private readonly ConcurrentDictionary<string, Lazy<BundleAsset>> _results = [];
    private int _converted;

    /// <summary>How many slow conversions the disk did not spare.</summary>
    public int Converted => _converted;

    public BundleAsset Get(PlannedAsset asset) =>
        _results.GetOrAdd(asset.Key, _ => new(() => asset.Converter.IsSlow ? ReadOrConvert(asset) : Convert(asset))).Value with
        {
            Kind = asset.Kind,
            Name = asset.Name,
            Source = asset.Label,
            Atlas = asset.Atlas,
        };

    private static BundleAsset Convert(PlannedAsset asset)
    {
        var (bytes, frame) = asset.Converter.Convert(asset.Sources);
        return new BundleAsset(asset.Kind, asset.Name, asset.Label) { Atlas = asset.Atlas, Bytes = bytes, Frame = frame };
    }

    private BundleAsset ReadOrConvert(PlannedAsset asset)
    {
        var path = Path.Combine(folder, asset.Key);
        try
        {
            return BundleFile.Read(File.ReadAllBytes(path), path).Assets[0];
        }
        catch (Exception error) when (error is IOException or ContentException)
        {
            var converted = Convert(asset);
            Interlocked.Increment(ref _converted);

            // A torn file does not pass for a bundle, so this one needs no writing aside.
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, new BundleFile(asset.Key, [], [converted]).ToBytes());
            return converted;
        }
    }
}
