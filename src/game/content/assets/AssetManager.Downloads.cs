namespace Amberlane.Game;

public sealed partial class AssetManager
{
    private const float InFlightPollSeconds = 1;
    private const float RequiredRetrySeconds = 6;

    /// <summary>Queues a download. On an idle queue a bundle that is already loaded reports success inside this call.</summary>
    /// <param name="onStart">Runs when the manifest has named a version.</param>
    public void DownloadBundle(
        string name,
        Action? onStart = null,
        Action<float>? onReceiveProgress = null,
        Action? onSuccess = null,
        Action? onFail = null,
        TaskPriorityEnum taskPriority = TaskPriorityEnum.Default) =>
        _taskManager.AddTask(ReceiveBundle(name, onStart, onReceiveProgress, onSuccess, onFail), null, taskPriority);

    /// <summary><see cref="DownloadBundle"/> for a routine to wait on; the value says whether it succeeded.</summary>
    public Promise<bool> Download(
        string name,
        Action<float>? onProgress = null,
        TaskPriorityEnum priority = TaskPriorityEnum.Default)
    {
        var outcome = new Promise<bool>();
        DownloadBundle(name, null, onProgress, () => outcome.Resolve(true), () => outcome.Resolve(false), priority);
        return outcome;
    }

    /// <summary>For a bundle that the game cannot do without: tells the player of a failure and tries until it is in.</summary>
    public IEnumerator RequireBundle(string name, Action<float>? onProgress = null)
    {
        var download = Download(name, onProgress);
        yield return download;
        if (download.Value)
        {
            yield break;
        }

        do
        {
            _eventManager.HandleShowLineInfoPopUp(NetworkManager.ConnectionMessage, autoHide: false);
            yield return Wait.Seconds(RequiredRetrySeconds);
            yield return download = Download(name, onProgress);
        }
        while (!download.Value);

        _eventManager.HandleHideLineInfoPopUp();
    }

    private IEnumerator ReceiveBundle(string name, Action? onStart, Action<float>? onProgress, Action? onSuccess, Action? onFail)
    {
        var downloading = _assetBundleManager.DownloadingBundles;
        while (downloading.Contains(name))
        {
            GameLogger.Log($"Wait for downloading bundle: {name} ... ");
            yield return Wait.Seconds(InFlightPollSeconds);
        }

        if (Downloaded.ContainsKey(name))
        {
            Log.Guard(onSuccess);
            yield break;
        }

        downloading.Add(name);
        var received = new Promise();
        _assetBundleManager.GetAssetBundle(name, onStart, onProgress, WarnWhenEmpty, Receive);
        yield return received;

        void Receive(AssetBundleWrapper? bundle)
        {
            downloading.Remove(name);
            if (bundle != null)
            {
                Downloaded[name] = bundle;
                Log.Guard(onSuccess);
            }
            else
            {
                Log.Guard(onFail);
                GameLogger.LogError(name + " bundle is null.");
            }

            received.Resolve();
        }

        void WarnWhenEmpty()
        {
            if (!Downloaded.ContainsKey(name))
            {
                GameLogger.LogWarning($"No data loaded for book with id: {name}.");
            }
        }
    }
}
