using System.Net;
using System.Net.Http;

namespace Amberlane.Game;

// The requests to the content delivery network. Each calls back exactly once.
public sealed partial class NetworkManager
{
    private const int ManifestTimeoutSeconds = 8;
    private const int BundleRetries = 99;
    private const int BundleRetrySeconds = 6;

    public static BundleHash GetHashFromManifest(string? manifest) => BundleManifest.ReadHash(manifest);

    /// <summary>Answers with an invalid hash when the manifest cannot be fetched or read.</summary>
    public void AssetBundleManifestRequest(string uri, Action<BundleHash> onResolved) =>
        FromCdn(uri, call => Http.Current.Send(call with { TimeoutSeconds = ManifestTimeoutSeconds }))
            .Then(answer => Log.Guard(onResolved, GetHashFromManifest(answer.Text)))
            .Catch(_ => onResolved(default));

    /// <summary>Takes the copy shipped with the program, else the cached one, else downloads it. Null for a failure.</summary>
    public void AssetBundleRequest(
        string uri,
        BundleHash hash,
        string name,
        Action<float>? onProgress,
        Action<Bundle?> onResolved) =>
        Bundles.LoadPackaged(name, hash)
            .Then(packaged => packaged != null ? Promise.Resolved<Bundle?>(packaged) : Download(uri, hash, name, onProgress))
            .Then(bundle => Log.Guard(onResolved, bundle))
            .Catch(_ => onResolved(null));

    private static Promise<T> FromCdn<T>(string uri, Func<HttpCall, Promise<T>> send)
    {
        var reportedDown = false;
        var call = new HttpCall(_cdnServerHost + uri)
        {
            Retries = BundleRetries,
            RetryDelaySeconds = BundleRetrySeconds,

            // A file that is not there is no outage: waiting for it would hold up the game for hours.
            IsFinal = error => error is HttpRequestException { StatusCode: HttpStatusCode.NotFound },
            CountsRetry = () => CurNetworkStatus == NetworkStatus.Up,
            OnRetry = (error, count) =>
            {
                reportedDown = true;
                RetryCallback(error, count, _cdnServerHost + uri);
            },
        };

        var answer = send(call);

        // No other request may be under way to take the connection message down again.
        answer.Catch(static _ => { }).Then(() =>
        {
            if (reportedDown && (answer.Error == null || call.IsFinal(answer.Error)))
            {
                EventManager.HandleNetworkStatusChanged(NetworkStatus.Up);
            }
        });
        return answer;
    }

    private Promise<Bundle?> Download(string uri, BundleHash hash, string name, Action<float>? onProgress)
    {
        var (started, innerStarted) = (Time.UtcNow, _analyticManager.ElapsedSeconds);
        _analyticManager.LogEvent_BundleDownloadStart(_cdnServerHost, name, hash.ToString());
        GameLogger.Log($"Bundle {uri} not found in StreamingAssets folder, downloading from CDN");

        var fetch = FromCdn(uri, call => _assetBundleManager.Cache.Fetch(name, hash, call with { OnProgress = onProgress }));
        return fetch.Then(bundle =>
        {
            if (bundle != null)
            {
                GameLogger.Log($"Bundle {uri} downloaded from CDN: {bundle} {bundle.Name}");
            }
            else
            {
                GameLogger.LogWarning($"Bundle {uri} downloaded from CDN is null!");
            }

            _analyticManager.LogEvent_BundleDownloadResult(
                _cdnServerHost,
                name,
                hash.ToString(),
                "Completed",
                (int)(Time.UtcNow - started).TotalSeconds,
                _analyticManager.ElapsedSeconds - innerStarted);
        });
    }
}
