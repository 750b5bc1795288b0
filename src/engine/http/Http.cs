using System.Collections;
using System.Net;

namespace Amberlane.Engine;

/// <summary>The game's HTTP client: HTTPS anywhere, plain HTTP on this machine only.</summary>
public sealed class Http : IDisposable
{
    public static Http Current => Runtime.Current.Own<Http>();

    /// <summary>What carries the requests, on pool threads. Wrap it to record, drop or alter them.</summary>
    public HttpMessageHandler Handler { get; set; } = new SocketsHttpHandler
    {
        // Every hop has to pass the check for plain HTTP.
        AllowAutoRedirect = false,
        UseCookies = false,
        Proxy = new RemoteProxy(),
    };

    /// <summary>Keeps an attempt back until the result is done, as a slow network would. The time-out runs meanwhile.</summary>
    public Func<HttpCall, IWaitable?>? Hold { get; set; }

    public static bool IsAllowed(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    /// <summary>
    /// Sends until an attempt succeeds. A network error, a time-out or an error status fails an attempt; when the counted
    /// repetitions are used up the promise is rejected with the last one's error.
    /// </summary>
    public Promise<HttpAnswer> Send(HttpCall call)
    {
        if (!Uri.TryCreate(call.Url, UriKind.Absolute, out var address) || !IsAllowed(address))
        {
            return Promise.Rejected<HttpAnswer>(HttpAttempt.Refusal(call.Url));
        }

        var outcome = new Promise<HttpAnswer>();
        Routine.Start(Repeat(call, outcome));
        return outcome;
    }

    public void Dispose() => Handler.Dispose();

    private IEnumerator Repeat(HttpCall call, Promise<HttpAnswer> outcome)
    {
        for (var counted = 0; ;)
        {
            var timeout = call.TimeoutSeconds > 0 ? Wait.UnscaledSeconds(call.TimeoutSeconds) : null;
            var hold = Hold?.Invoke(call);
            yield return Wait.Until(() => hold?.IsDone != false || timeout?.IsDone == true);

            var attempt = hold?.IsDone == false ? Promise.Rejected<HttpAnswer>(HttpAttempt.TimedOut()) : Attempt(call);
            yield return attempt.Catch(static _ => { });
            if (attempt.Error is not { } error)
            {
                outcome.Resolve(attempt.Value);
                yield break;
            }

            if (counted >= call.Retries || call.IsFinal?.Invoke(error) == true)
            {
                outcome.Reject(error);
                yield break;
            }

            yield return Wait.UnscaledSeconds(call.RetryDelaySeconds);
            counted += call.CountsRetry?.Invoke() == false ? 0 : 1;
            Log.Guard(() => call.OnRetry?.Invoke(error, counted));
        }
    }

    private Promise<HttpAnswer> Attempt(HttpCall call)
    {
        var jobs = Runtime.Current.Jobs;
        var progress = call.OnProgress is { } report ? share => jobs.Arrive(() => report(share)) : (Action<float>?)null;
        return jobs.RunAsync(new HttpAttempt(call, Handler, progress).Run);
    }

    /// <summary>The system's proxy, which cannot reach a server on this machine.</summary>
    private sealed class RemoteProxy : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => throw new NotSupportedException();
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
