using System.Collections.Concurrent;
using System.Net;

namespace Amberlane.Testing;

/// <summary>The wire between a <see cref="TestGame"/> and its server: it can be listened to, cut and tampered with.</summary>
public sealed class TestNetwork
{
    private readonly ConcurrentQueue<TestRequest> _requests = new();

    /// <summary>Every attempt since the last launch, failed ones too.</summary>
    public IReadOnlyCollection<TestRequest> Requests => _requests;

    /// <summary>Attempts that this says true of fail as if the server were gone. Called on pool threads.</summary>
    public Func<TestRequest, bool>? Drops { get; set; }

    /// <summary>Answers in the server's place, or returns null to let an attempt through. Called on pool threads.</summary>
    public Func<TestRequest, HttpResponseMessage?>? Answers { get; set; }

    /// <summary>Attempts that this says true of reach the server, and their answers are lost. Called on pool threads.</summary>
    public Func<TestRequest, bool>? Loses { get; set; }

    /// <summary>How long an attempt takes on the wire before it is sent on. Called on pool threads.</summary>
    public Func<TestRequest, TimeSpan>? Delays { get; set; }

    /// <summary>Delivers the bundles when the test has a book of its own.</summary>
    internal Func<TestRequest, HttpResponseMessage?>? Delivers { get; set; }

    public void Cut() => Drops = _ => true;

    /// <summary>Cuts the network at the first request whose path contains <paramref name="path"/>.</summary>
    public void CutAt(string path) => Drops = request =>
    {
        if (!request.Path.Contains(path))
        {
            return false;
        }

        Cut();
        return true;
    };

    /// <summary>Answers every request whose path contains <paramref name="path"/> with that text.</summary>
    public void Answer(string path, string text, HttpStatusCode status = HttpStatusCode.OK)
    {
        var others = Answers;
        Answers = request => request.Path.Contains(path)
            ? new HttpResponseMessage(status) { Content = new StringContent(text) }
            : others?.Invoke(request);
    }

    /// <summary>Undoes every cut and every false answer.</summary>
    public void Restore() => (Drops, Answers, Loses, Delays) = (null, null, null, null);

    /// <summary>How many attempts had a path that contains <paramref name="path"/>.</summary>
    public int Count(string path) => _requests.Count(request => request.Path.Contains(path));

    internal void Connect(Http http)
    {
        _requests.Clear();
        http.Handler = new Wire(this) { InnerHandler = http.Handler };
    }

    private sealed class Wire(TestNetwork network) : DelegatingHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken token)
        {
            var body = message.Content == null ? "" : await message.Content.ReadAsStringAsync(token);
            var request = new TestRequest(message.Method.Method, message.RequestUri!.AbsolutePath, body);
            network._requests.Enqueue(request);
            if (network.Delays?.Invoke(request) is { } delay && delay > TimeSpan.Zero)
            {
                await Task.Delay(delay, token);
            }

            if (network.Drops?.Invoke(request) == true)
            {
                throw new HttpRequestException("Connection refused");
            }

            var answer = network.Answers?.Invoke(request) ?? network.Delivers?.Invoke(request) ?? await base.SendAsync(message, token);
            if (network.Loses?.Invoke(request) == true)
            {
                answer.Dispose();
                throw new HttpRequestException("Connection reset");
            }

            return answer;
        }
    }
}
