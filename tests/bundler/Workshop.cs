namespace Amberlane.Bundler.Tests;

/// <summary>A small content folder with one book, and the folder that it is built into.</summary>
internal sealed class Workshop : IDisposable
{
    private readonly TempFolder _folder = new();

    public Workshop() => Write("books/a/book.json", "{}");

    public string Sources => _folder["content"];

    public string Output => _folder["out"];

    /// <summary>Every built file with its bytes, less the cache.</summary>
    public Dictionary<string, byte[]> Built => Directory.GetFiles(Output, "*", SearchOption.AllDirectories)
        .ToDictionary(file => Path.GetRelativePath(Output, file).Replace('\\', '/'), File.ReadAllBytes)
        .Where(file => !file.Key.StartsWith("cache/", StringComparison.Ordinal))
        .ToDictionary();

    public static string Svg(string colour = "teal", string root = "") =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='64' height='48' {root}>"
        + $"<path d='M20 10h10v20H20z' fill='{colour}'/></svg>";

    public void Write(string path, string text) => AtomicFile.Write(Path.Combine(Sources, path), text);

    public BuildReport TryBuild() => ContentBuild.Run(Sources, Output);

    public BuildReport Build()
    {
        var report = TryBuild();
        Assert.Empty(report.Problems);
        return report;
    }

    /// <summary>Finds the bundle as the game does, through its manifest.</summary>
    public Bundle Open(string name)
    {
        var hash = BundleManifest.ReadHash(File.ReadAllText(Path.Combine(Output, "bundles", name + BundleManifest.Extension)));
        return new Bundle(BundleFile.Read(File.ReadAllBytes(Path.Combine(Output, "bundles", $"{name}_{hash}")), name));
    }

    public void Dispose() => _folder.Dispose();
}
