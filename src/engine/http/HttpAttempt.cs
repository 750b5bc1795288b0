/*
 * Sends one HTTP request and turns the reply into an HttpAnswer or an exception. Run opens a
 * cancellation source linked to shutdown, lets FollowRedirects send the request hop by hop until a
 * reply is final, and passes a successful reply's body to Read. These steps share that one source,
 * and Read can push its deadline back while data keeps coming.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Amberlane.Engine;

/// <summary>One try at a call, redirects included. It runs off the logic thread.</summary>
internal sealed class HttpAttempt(HttpCall call, HttpMessageHandler handler, Action<float>? progress)
{
    private const int ChunkBytes = 64 * 1024;
    private const int MaxAnswerBytes = 512 << 20;

    // Even a download without a time limit must not wait for ever on a connection that has died.
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(30);

    public static Exception TimedOut() => new TimeoutException("Request timeout");

    public static Exception Refusal(string url) =>
        new HttpRequestException($"\"{url}\" is neither an HTTPS address nor an HTTP address on this machine.");

    /// <summary>
    /// A status outside 200 to 299 becomes an HttpRequestException that carries the status code. A
    /// shutdown cancels the same linked token as the time limit, so both reach the caller as a
    /// TimeoutException.
    /// </summary>
    public async Task<HttpAnswer> Run(CancellationToken shutdown)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(shutdown);
        // With a limit of its own, the call has that time for the whole attempt. Without one,
        // SilenceLimit covers all redirects up to the first chunk, and Read then restarts it after
        // each chunk.
        limit.CancelAfter(call.TimeoutSeconds > 0 ? TimeSpan.FromSeconds(call.TimeoutSeconds) : SilenceLimit);
        try
        {
            using var response = await FollowRedirects(limit.Token);
            return response.IsSuccessStatusCode
                ? new HttpAnswer(await Read(response.Content, limit))
                : throw new HttpRequestException(
                    $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}", null, response.StatusCode);
        }
        catch (OperationCanceledException)
        {
            throw TimedOut();
        }
    }

    private async Task<HttpResponseMessage> FollowRedirects(CancellationToken token)
    {
        // The handler was passed in and outlives this attempt, so the invoker must not dispose it.
        using var invoker = new HttpMessageInvoker(handler, disposeHandler: false);
        var (address, method, body) = (new Uri(call.Url), HttpMethod.Parse(call.Method), call.Body);
        for (var redirects = 0; ; redirects++)
        {
            using var request = new HttpRequestMessage(method, address);
            request.Content = body == null ? null : new StringContent(body, new MediaTypeHeaderValue(call.ContentType));
            var response = await invoker.SendAsync(request, token);
            // A 3xx reply without a Location, such as 304, has nowhere to lead and is returned as
            // final.
            if ((int)response.StatusCode / 100 != 3 || response.Headers.Location is not { } location)
            {
                return response;
            }

            response.Dispose();
            // Location may be relative, so it is resolved against the address that sent it.
            address = new Uri(address, location);
            // A limit of 0 fails on the first redirect; 32 follows 32 and fails on the 33rd.
            if (redirects >= call.RedirectLimit)
            {
                throw new HttpRequestException("Redirect limit exceeded");
            }

            if (!Http.IsAllowed(address))
            {
                throw Refusal(address.ToString());
            }

            // Only 307 and 308 repeat the method and body; after other redirects the next request
            // is a plain GET.
            if (response.StatusCode is not (HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect))
            {
                (method, body) = (HttpMethod.Get, null);
            }
        }
    }

    private async Task<byte[]> Read(HttpContent content, CancellationTokenSource limit)
    {
        await using var source = await content.ReadAsStreamAsync(limit.Token);
        using var received = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        for (int count; (count = await source.ReadAsync(chunk, limit.Token)) > 0;)
        {
            received.Write(chunk, 0, count);
            // Counts bytes as they arrive, since the length header may be missing.
            if (received.Length > MaxAnswerBytes)
            {
                throw new HttpRequestException("The answer is too large.");
            }

            if (call.TimeoutSeconds <= 0)
            {
                limit.CancelAfter(SilenceLimit);
            }

            // Stays below 1 here, so that 1 is reported once, after the last byte.
            if (content.Headers.ContentLength is { } total && received.Length < total)
            {
                progress?.Invoke((float)received.Length / total);
            }
        }

        progress?.Invoke(1);
        return received.ToArray();
    }
}
