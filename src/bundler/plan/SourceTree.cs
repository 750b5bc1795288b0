namespace Amberlane.Bundler;

/// <summary>The files of the content folder, in an order that is the same on every system.</summary>
internal sealed class SourceTree(string root)
{
    private readonly List<SourceFile> _files =
    [
        .. Directory.EnumerateFiles(root, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Select(path => new SourceFile(Path.GetRelativePath(root, path).Replace('\\', '/'), File.ReadAllBytes(path)))
            .OrderBy(file => file.Path, StringComparer.Ordinal),
    ];

    public SourceFile? Find(string path) => _files.Find(file => file.Path == path);

    /// <summary>The files in the folder and below it, of the given extensions if there are any.</summary>
    public IEnumerable<SourceFile> Under(string folder, params string[] extensions) => _files.Where(file =>
        file.Path.StartsWith(folder + "/", StringComparison.Ordinal)
        && (extensions is [] || extensions.Contains(file.Extension)));

    /// <summary>The names of the folder's sub-folders that hold any file.</summary>
    public IEnumerable<string> Folders(string folder) => Under(folder)
        .Select(file => file.Path[(folder.Length + 1)..].Split('/'))
        .Where(steps => steps.Length > 1)
        .Select(steps => steps[0])
        .Distinct();
}
