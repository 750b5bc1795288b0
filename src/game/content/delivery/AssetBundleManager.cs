namespace Amberlane.Game;

/// <summary>The road from a bundle's name to the loaded bundle, the cache on that road, and the bundles now loaded.</summary>
public sealed class AssetBundleManager : BaseManager
{
    private const string CacheFolderName = "_AppCache";
    private const string PurgeMarkKey = "_cache_cleared_day";

    /// <summary>Anyone may read this; only the <see cref="AssetManager"/> changes it.</summary>
    public Dictionary<string, AssetBundleWrapper> DownloadedBundles { get; } = [];

    public HashSet<string> DownloadingBundles { get; } = [];

    public BundleCache Cache { get; } = new(Path.Combine(Runtime.Current.Options.DataFolder, CacheFolderName));

    public static int GetUnixTimestamp() => (int)(Time.UnixMilliseconds / 1000);

    /// <summary>Answers whether there is room, and how many megabytes are needed. There always is.</summary>
    public static void CheckFreeSpace(string url, Action<bool, float> result) => result(true, 0);

    public override void Initialize()
    {
        try
        {
            Directory.CreateDirectory(Cache.Folder);
            PurgeWhenDue();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The mark stays as it was, so the next start tries again.
            GameLogger.LogError(error.Message);
        }

        GameLogger.Log("AssetBundleManager Initialized");
    }

    public override IEnumerator Start()
    {
        GameLogger.Log("AssetBundleManager Started");
        yield return null;
    }

    public override void LateDispose()
    {
        foreach (var bundle in DownloadedBundles.Values)
        {
            bundle.Unload(includeAllLoadedAssets: true);
        }
    }

    /// <summary>
    /// Fetches the current version of a bundle. <paramref name="result"/> runs exactly once, with null for a failure;
    /// <paramref name="onStart"/> and <paramref name="onComplete"/> only when the manifest named a version.
    /// </summary>
    public void GetAssetBundle(
        string name,
        Action? onStart,
        Action<float>? progress,
        Action? onComplete,
        Action<AssetBundleWrapper?> result,
        bool localBundle = false)
    {
        // The name comes from the server or from a book, and goes into addresses and paths.
        if (!BundleFile.IsPlainName(name) || Uri.EscapeDataString(name) != name)
        {
            result(null);
            return;
        }

        var manifest = name + BundleManifest.Extension + (localBundle ? "" : $"?{GetUnixTimestamp()}");
        _networkManager.AssetBundleManifestRequest(manifest, hash =>
        {
            if (!hash.IsValid)
            {
                result(null);
                return;
            }

            if (Cache.Has(name, hash))
            {
                GameLogger.Log($"Download bundle: {name} from cache");
            }

            CheckFreeSpace(name, (_, _) => loadAssetBundle(hash, name, onStart, onComplete, progress, result));
        });
    }

    private void loadAssetBundle(
        BundleHash hash,
        string name,
        Action? onStart,
        Action? onComplete,
        Action<float>? progress,
        Action<AssetBundleWrapper?> result)
    {
        Log.Guard(onStart);
        _networkManager.AssetBundleRequest(BundleManifest.FileName(name, hash), hash, name, progress, bundle =>
        {
            GameLogger.Log($"Bundle for assetBundleWrapper: {bundle} Name: {bundle?.Name}");
            Log.Guard(result, bundle == null ? null : new AssetBundleWrapper(bundle));
            onComplete?.Invoke();
        });
    }

    private void PurgeWhenDue()
    {
        var today = Time.LocalNow.DayOfWeek;
        if (today is not (DayOfWeek.Monday or DayOfWeek.Thursday) || Preferences.GetText(PurgeMarkKey, "") == today.ToString())
        {
            return;
        }

        Cache.Clear();
        foreach (var folder in Directory.GetDirectories(Cache.Folder))
        {
            GameLogger.Log("Force delete old cache: " + folder);
            Directory.Delete(folder, recursive: true);
        }

        Preferences.SetText(PurgeMarkKey, today.ToString());
    }
}
