namespace Amberlane.Engine;

/// <summary>The bundles shipped inside the program.</summary>
public static class Bundles
{
    public const string AppName = "app";

    /// <summary>What the game shows before it has reached any server: the theme, the scenes and their sprites.</summary>
    /// <exception cref="ContentException">The program's own files are missing or damaged.</exception>
    public static Bundle App => Runtime.Current.Own<AppBundle>().Bundle;

    /// <summary>That version of a bundle from the packaged folder; null when it is not there or unreadable.</summary>
    public static Promise<Bundle?> LoadPackaged(string name, BundleHash hash) => BundleFile.IsPlainName(name)
        ? LoadIfSound(PackagedPath(BundleManifest.FileName(name, hash)))
        : Promise.Resolved<Bundle?>(null);

    /// <summary>
    /// Null for a missing file, and with a warning for a damaged one: the caller has another place to look. Only a file
    /// that is there is read away from the logic thread; a missing one is known at once.
    /// </summary>
    internal static Promise<Bundle?> LoadIfSound(string path) =>
        File.Exists(path) ? Open(() => Read(path), Log.Warning) : Promise.Resolved<Bundle?>(null);

    /// <summary>Runs <paramref name="read"/> off the logic thread; a bundle that it cannot read is reported and null.</summary>
    internal static Promise<Bundle?> Open(Func<BundleFile?> read, Action<string> report)
    {
        var opened = new Promise<Bundle?>();
        Runtime.Current.Jobs.Run(read)
            .Then(file => opened.Resolve(file == null ? null : new Bundle(file)))
            .Catch(error =>
            {
                report(error.Message);
                opened.Resolve(null);
            });
        return opened;
    }

    private static string PackagedPath(string file) => Path.Combine(Runtime.Current.Options.PackagedFolder, file);

    private static BundleFile Read(string path)
    {
        try
        {
            return BundleFile.Read(File.ReadAllBytes(path), path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, "the file is missing or cannot be read.", error);
        }
    }

    private sealed class AppBundle : IDisposable
    {
        private Bundle? _bundle;

        public Bundle Bundle => _bundle ??= new Bundle(Read(PackagedPath(AppName)));

        public void Dispose() => _bundle?.Unload(includeLoaded: true);
    }
}
