namespace Amberlane.Engine;

/// <summary>Downloaded bundles on disk: a sub-folder for each bundle, a file for each of its versions.</summary>
public sealed class BundleCache(string folder)
{
    public string Folder => folder;

    public bool Has(string name, BundleHash hash) => BundleFile.IsPlainName(name) && File.Exists(PathOf(name, hash));

    /// <summary>
    /// That version from the disk, or else by <paramref name="download"/>, which is then kept. Null when what was
    /// downloaded is not a readable bundle; rejected when the request fails for good.
    /// </summary>
    public Promise<Bundle?> Fetch(string name, BundleHash hash, HttpCall download)
    {
        if (!BundleFile.IsPlainName(name))
        {
            return Promise.Rejected<Bundle?>(new ContentException(name, "not a bundle's name."));
        }

        var path = PathOf(name, hash);
        return Bundles.LoadIfSound(path).Then(held => held != null
            ? Promise.Resolved<Bundle?>(held)
            : Http.Current.Send(download).Then(answer => Keep(answer.Bytes, path, download.Url)));
    }

    /// <summary>Deletes every held version. Bundles that are loaded stay usable.</summary>
    public void Clear()
    {
        if (Directory.Exists(folder))
        {
            Array.ForEach(Directory.GetFiles(folder, "*", SearchOption.AllDirectories), File.Delete);
        }
    }

    private static Promise<Bundle?> Keep(byte[] bytes, string path, string url)
    {
        var jobs = Runtime.Current.Jobs;
        return Bundles.Open(ReadAndWrite, Log.Error);

        BundleFile ReadAndWrite()
        {
            var file = BundleFile.Read(bytes, url);
            try
            {
                AtomicFile.Write(path, bytes);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The bundle is sound, and a full disk only means downloading it again next time.
                jobs.Arrive(() => Log.Warning($"{path}: cannot be cached. {error.Message}"));
            }

            return file;
        }
    }

    private string PathOf(string name, BundleHash hash) => Path.Combine(folder, name, hash.ToString());
}
