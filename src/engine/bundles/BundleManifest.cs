namespace Amberlane.Engine;

/// <summary>The small text published beside a bundle, which says what its current version is.</summary>
public static class BundleManifest
{
    public const string Extension = ".manifest";

    private const int HashLine = 5;

    /// <summary>The name under which that version of the bundle is published.</summary>
    public static string FileName(string bundle, BundleHash hash) => $"{bundle}_{hash}";

    public static string Write(string bundle, BundleHash hash, long bytes, int files) =>
        $"Format: 1\nBundle: {bundle}\nFiles: {files}\nBytes: {bytes}\nVersion:\n  Hash: {hash}\n";

    /// <summary>The hash after the colon of the sixth line; no version when there is none to be read.</summary>
    public static BundleHash ReadHash(string? manifest) =>
        BundleHash.Parse(manifest?.Split('\n').ElementAtOrDefault(HashLine)?.Split(':').ElementAtOrDefault(1)?.Trim());
}
