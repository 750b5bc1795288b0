/*
 * On construction it puts itself in Http.Current as the handler, after which a request is noted in
 * a queue as one line of text and answered by whatever delegate the test has set.
 */
using System.Collections.Concurrent;
using System.Net;

namespace Amberlane.Engine.Tests;

/// <summary>Takes the place of the running game's network, and records what is sent.</summary>
internal sealed class FakeNetwork : HttpMessageHandler
{
    public FakeNetwork()
    {
        // This changes whichever Http is current at that moment, so the one under test must be
        // current already.
        Http.Current.Handler.Dispose();
        Http.Current.Handler = this;
    }

    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Null is a server that never answers.</summary>
    public Func<Uri, HttpResponseMessage?> Answer { get; set; } = _ => new(HttpStatusCode.ServiceUnavailable);

    public static HttpResponseMessage Ok(ReadOnlySpan<byte> body) => new() { Content = new ByteArrayContent(body.ToArray()) };

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        var body = request.Content is { } content
            ? $" {content.Headers.ContentType} {await content.ReadAsStringAsync(token)}"
            : "";
        Requests.Enqueue($"{request.Method} {request.RequestUri}{body}");
        // A null answer awaits a task that nothing completes, so the wait ends when the token is
        // cancelled.
        return Answer(request.RequestUri!) ?? await new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(token);
    }
}
