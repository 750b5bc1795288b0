/*
 * Lock opens a lock file exclusively and hands the stream to the new instance, which holds the
 * folder until Dispose. A build can then ask IsCurrent whether a bundle needs making, Publish
 * those that do, copy the server's files and sweep away what the plan no longer wants. The path
 * helpers at the end are shared by writing, checking and sweeping, so that all three agree on
 * where a file lies.
 */
namespace Amberlane.Bundler;

/// <summary>The built content. One build at a time holds it, and a server that reads it never sees half a file.</summary>
internal sealed class OutputFolder : IDisposable
{
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(10);

    private readonly FileStream _lock;
    private readonly string _delivered;
    private readonly string _packaged;
    private readonly string _server;

    private OutputFolder(string root, FileStream held)
    {
        _lock = held;
        (_delivered, _packaged, _server, Cache) = (Make("bundles"), Make("packaged"), Make("server"), Make("cache"));

        string Make(string name) => Directory.CreateDirectory(Path.Combine(root, name)).FullName;
    }

    public string Cache { get; }

    /// <summary>Waits for any other build of this folder to end.</summary>
    public static OutputFolder Lock(string root)
    {
        // The open handle is the lock, not the file's existence, so a file left by a build that
        // died blocks nobody. It lies outside the four swept folders.
        var path = Path.Combine(Directory.CreateDirectory(root).FullName, ".lock");
        for (var giveUp = DateTime.UtcNow + LockPatience; ; Thread.Sleep(50))
        {
            // Tries again every 50 milliseconds; once the patience is spent the filter no longer
            // matches and the IOException reaches the caller.
            try
            {
                return new OutputFolder(root, new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
            }
            catch (IOException) when (DateTime.UtcNow < giveUp)
            {
                // Another build has it.
            }
        }
    }

    /// <summary>
    /// Compares the manifest on disk with the one this plan would write, using the bundle's actual
    /// length. A changed source alters the hash and a cut-off file the length, but the bundle's
    /// content is not read.
    /// </summary>
    public bool IsCurrent(BundlePlan bundle) =>
        new FileInfo(FileOf(bundle)) is { Exists: true } file
        && File.Exists(ManifestOf(bundle))
        && File.ReadAllText(ManifestOf(bundle)) == Manifest(bundle, file.Length);

    /// <summary>The manifest comes last, so that it never names a version that is not there.</summary>
    public void Publish(BundlePlan bundle, BundleFile file)
    {
        var bytes = file.ToBytes();
        AtomicFile.Write(FileOf(bundle), bytes);
        AtomicFile.Write(ManifestOf(bundle), Manifest(bundle, bytes.Length));
    }

    public void CopyToServer(byte[] bytes, string name)
    {
        var path = ServerPath(name);
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            AtomicFile.Write(path, bytes);
        }
    }

    /// <summary>
    /// Call this after publishing: a manifest is kept by its name alone, so an outdated one could
    /// otherwise be left naming a bundle that the sweep deletes.
    /// </summary>
    public void RemoveAllBut(ContentPlan plan)
    {
        HashSet<string> wanted =
        [
            .. plan.Bundles.Select(FileOf),
            .. plan.Bundles.Select(ManifestOf),
            .. plan.ServerFiles.Keys.Select(ServerPath),
            .. plan.Bundles.SelectMany(bundle => bundle.Assets).Select(asset => Path.Combine(Cache, asset.Key)),
        ];
        Array.ForEach([_delivered, _packaged, _server, Cache], Sweep);

        void Sweep(string folder)
        {
            Array.ForEach([.. Directory.GetFiles(folder).Where(file => !wanted.Contains(file))], File.Delete);
            foreach (var child in Directory.GetDirectories(folder))
            {
                // Children go first, so a folder that held only empty folders is itself found
                // empty and removed.
                Sweep(child);
                if (Directory.GetFileSystemEntries(child) is [])
                {
                    Directory.Delete(child);
                }
            }
        }
    }

    public void Dispose() => _lock.Dispose();

    private static bool IsPackaged(BundlePlan bundle) => bundle.Name == Bundles.AppName;

    private static string Manifest(BundlePlan bundle, long bytes) =>
        BundleManifest.Write(bundle.Name, bundle.Hash, bytes, bundle.Assets.Count);

    private string FileOf(BundlePlan bundle) => IsPackaged(bundle)
        ? Path.Combine(_packaged, bundle.Name)
        : Path.Combine(_delivered, BundleManifest.FileName(bundle.Name, bundle.Hash));

    private string ManifestOf(BundlePlan bundle) =>
        Path.Combine(IsPackaged(bundle) ? _packaged : _delivered, bundle.Name + BundleManifest.Extension);

    /// <summary>
    /// GetFullPath turns a name's forward slashes into the system's own separators; without that,
    /// the sweep's text comparison could miss a wanted file.
    /// </summary>
    private string ServerPath(string name) => Path.GetFullPath(Path.Combine(_server, name));
}
