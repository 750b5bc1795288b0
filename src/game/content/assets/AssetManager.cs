namespace Amberlane.Game;

/// <summary>Where the game asks for content: downloads, loads out of bundles, interface sprites, terms and menu sounds.</summary>
public sealed partial class AssetManager : BaseManager
{
    /// <summary>The game's own sounds, filled during start-up.</summary>
    public Dictionary<SoundEnum, AudioClip?> MenuClips { get; } = [];

    private Dictionary<string, AssetBundleWrapper> Downloaded => _assetBundleManager.DownloadedBundles;

    public override void Initialize() => GameLogger.Log("AssetManager Initialized");

    public override IEnumerator Start()
    {
        Atlases.Current.Requested += _request_sprite_atlas;
        GameLogger.Log("AssetManager Started");
        yield return null;
    }

    /// <summary>Downloads the bundle first when need be. The result is null when the bundle or the asset is missing.</summary>
    public IEnumerator LoadAssetFromBundleAsync<T>(string bundleName, string assetName, Action<T?> result)
        where T : class => LoadFrom(bundleName, (bundle, loaded) => bundle.LoadAssetAsync(assetName, loaded), result);

    /// <summary>Downloads the bundle first when need be. The result is null when that fails.</summary>
    public IEnumerator LoadAssetsFromBundleAsync<T>(string bundleName, Action<T[]?> result)
        where T : class
    {
        GameLogger.Log($"DEBUG: LoadAssets {bundleName} - {Downloaded.ContainsKey(bundleName)}");
        yield return LoadFrom(bundleName, (bundle, loaded) => bundle.LoadAssetsAsync(loaded), result);
    }

    /// <param name="includeAllLoadedAssets">Whether what was taken out of the bundle is freed too, or stays usable.</param>
    public void UnloadBundle(string name, bool includeAllLoadedAssets)
    {
        if (Downloaded.Remove(name, out var bundle))
        {
            bundle.Unload(includeAllLoadedAssets);
            GameLogger.Log("UnloadBundle: " + name);
        }
    }

    /// <summary>A sprite of the atlas named like the bundle; null unless that bundle is loaded.</summary>
    public Sprite? GetSpriteFromSpriteAtlasBundle(string? name, string? bundleName) => string.IsNullOrEmpty(bundleName)
        ? null
        : Downloaded.GetValueOrDefault(bundleName)?.LoadAsset<SpriteAtlas>(bundleName)?.Find(name);

    /// <summary>Imports the main table or a book's. Every live text is looked up again.</summary>
    public void UseLocalizationCSV(string csv, ImportMode updateMode) =>
        Terms.Current.Import(Terms.ContentSource, csv, updateMode);

    public void UseMenuLocalizationCSV(string csv) => Terms.Current.Import(Terms.MenuSource, csv, ImportMode.Replace);

    private IEnumerator LoadFrom<T>(string bundleName, Func<AssetBundleWrapper, Action<T?>, IEnumerator> load, Action<T?> result)
        where T : class
    {
        // A chapter's preparation unloads what it fetches, so the bundle can be gone again at any wait.
        while (true)
        {
            if (Downloaded.TryGetValue(bundleName, out var bundle))
            {
                T? loaded = null;
                yield return load(bundle, asset => loaded = asset);
                if (bundle.IsLoaded)
                {
                    result(loaded);
                    yield break;
                }
            }

            var download = Download(bundleName, priority: TaskPriorityEnum.RunOutQueue);
            yield return download;
            if (!download.Value)
            {
                result(null);
                yield break;
            }
        }
    }
}
