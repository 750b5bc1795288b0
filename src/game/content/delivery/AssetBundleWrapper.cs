/*
 * Passes a bundle's loads on, either at once or as routines that hand the outcome to a callback.
 */
namespace Amberlane.Game;

/// <summary>A loaded bundle, with its loads as routines.</summary>
public sealed class AssetBundleWrapper(Bundle assetBundle)
{
    public bool IsLoaded => assetBundle.IsLoaded;

    public T? LoadAsset<T>(string name)
        where T : class => assetBundle.Load<T>(name);

    public T[] LoadAssets<T>()
        where T : class => assetBundle.LoadAll<T>();

    public IEnumerator LoadAssetAsync<T>(string name, Action<T?> result)
        where T : class
    {
        GameLogger.Log("LoadAssetAsync: " + name);
        // The load starts as soon as this method is called, but the callback waits until somebody
        // runs the routine that Deliver returns.
        return Deliver(assetBundle.LoadAsync<T>(name), result);
    }

    public IEnumerator LoadAssetsAsync<T>(Action<T[]?> result)
        where T : class => Deliver<T[]>(assetBundle.LoadAllAsync<T>(), result);

    public void Unload(bool includeAllLoadedAssets) => assetBundle.Unload(includeAllLoadedAssets);

    private static IEnumerator Deliver<T>(Promise<T> load, Action<T> result)
    {
        // A failed load is logged here, and the callback below still runs.
        yield return load.Catch(Log.Exception);
        result(load.Value);
    }
}
