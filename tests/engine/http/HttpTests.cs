/*
 * Checks how Http.Current sends a call: repeating it after a failure, timing it out, following
 * redirects, refusing addresses and reporting progress; a last test checks which addresses
 * Browser.Open hands on. Requests go to a FakeNetwork, whose Answer a test may change between or
 * during calls. The Send helper starts a call and lets the scene await it, so delays are counted
 * in the scene's time.
 */
using System.Net;

namespace Amberlane.Engine.Tests;

public sealed class HttpTests : IDisposable
{
    private const string Url = "https://game.test/a";

    /// <summary>
    /// Field initialisers run in textual order, so the scene stands before the network takes over
    /// the handler.
    /// </summary>
    private readonly TestScene _scene = new();
    private readonly FakeNetwork _network = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ACallIsGivenUpAfterItsCountedRepetitions()
    {
        var reports = new List<(int Count, int Second)>();
        var call = new HttpCall(Url) { Retries = 3, RetryDelaySeconds = 5 };

        // The default answer is 503, so the first attempt fails at once and the three repetitions
        // follow at 5, 10 and 15 seconds, which makes four requests.
        var error = Assert.Throws<HttpRequestException>(
            () => Send(call with { OnRetry = (_, count) => reports.Add((count, (int)Time.Unscaled)) }));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, error.StatusCode);
        Assert.Equal([(1, 5), (2, 10), (3, 15)], reports);
        Assert.Equal(4, _network.Requests.Count);
    }

    [Fact]
    public void AnOutageIsNotCountedAndTheCallEndsWhenItDoes()
    {
        var counts = new List<int>();
        // CountsRetry is true just until the first repetition is reported, so the count stays at 1
        // and the limit of 2 is not reached. Repetitions at 5, 10 and so on to 50 seconds fail;
        // the eleventh, at 55, finds the server back.
        var answer = Http.Current.Send(new HttpCall(Url)
        {
            Retries = 2,
            RetryDelaySeconds = 5,
            CountsRetry = () => counts.Count == 0,
            OnRetry = (_, count) => counts.Add(count),
        });

        _scene.Seconds(52);
        _network.Answer = _ => FakeNetwork.Ok("back"u8);

        Assert.Equal("back", _scene.Await(answer).Text);
        Assert.Equal(Enumerable.Repeat(1, 11), counts);
    }

    [Fact]
    public void ASilentServerAndAHeldAttemptBothTimeOut()
    {
        _network.Answer = _ => null;
        AssertTimesOut(0.05f);

        _network.Answer = _ => FakeNetwork.Ok("late"u8);
        // The time an attempt is held counts towards its timeout: a hold of 9 seconds breaks a
        // limit of 8 but not one of 10.
        Http.Current.Hold = _ => Wait.Seconds(9);
        AssertTimesOut(8);
        Assert.Equal("late", Send(new HttpCall(Url) { TimeoutSeconds = 10 }).Text);

        void AssertTimesOut(float seconds) => Assert.Equal(
            "Request timeout",
            Assert.Throws<TimeoutException>(() => Send(new HttpCall(Url) { TimeoutSeconds = seconds })).Message);
    }

    /// <summary>
    /// A 307 repeats the method and the body, while a 302 turns the POST into a GET without one.
    /// The relative target is resolved against the address that sent it.
    /// </summary>
    [Theory]
    [InlineData(307, "/b", "POST https://game.test/b application/json {}")]
    [InlineData(302, "http://127.0.0.1:81/b", "GET http://127.0.0.1:81/b")]
    public void ARedirectIsFollowed(int status, string target, string expected)
    {
        _network.Answer = address => address.AbsolutePath == "/b" ? FakeNetwork.Ok([]) : Redirect(status, target);

        Send(new HttpCall(Url) { Method = "POST", Body = "{}" });

        Assert.Equal([$"POST {Url} application/json {{}}", expected], _network.Requests);
    }

    /// <summary>
    /// The last column counts the requests that went out. A refused first address sends none, a
    /// refused target comes after one request, and a limit of 2 redirects allows 1 + 2 = 3.
    /// </summary>
    [Theory]
    [InlineData("http://game.test/a", "", 0)]
    [InlineData("http://127.0.0.1.game.test/a", "", 0)]
    [InlineData("file:///etc/passwd", "", 0)]
    [InlineData(Url, "http://game.test/a", 1)]
    [InlineData(Url, Url, 3)]
    public void UnsafeAddressesAndEndlessRedirectsAreRefused(string url, string target, int requests)
    {
        _network.Answer = _ => Redirect(302, target);

        Assert.Throws<HttpRequestException>(() => Send(new HttpCall(url) { RedirectLimit = 2 }));

        Assert.Equal(requests, _network.Requests.Count);
    }

    [Fact]
    public void ProgressRisesToOneOnTheLogicThread()
    {
        var shares = new List<float>();
        // 4 << 16 is 262144 bytes, and the four expected shares are steps of 65536. A report made
        // where the scene's runtime is not current would be recorded as -1.
        _network.Answer = _ => FakeNetwork.Ok(new byte[4 << 16]);

        Send(new HttpCall(Url) { OnProgress = share => shares.Add(Runtime.Current == _scene.Runtime ? share : -1) });

        Assert.Equal([0.25f, 0.5f, 0.75f, 1], shares);
    }

    [Theory]
    [InlineData("https://help.test/a b?x=1&y=2", "https://help.test/a%20b?x=1&y=2")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    public void OnlyWebAddressesReachTheBrowser(string url, string? expected)
    {
        string? opened = null;
        // The launcher is replaced so that no browser starts; it leaves null behind when the
        // address is refused before reaching it.
        Browser.Current.Launcher = address => opened = address.AbsoluteUri;

        Assert.Equal(expected != null, Browser.Open(url));
        Assert.Equal(expected, opened);
    }

    private static HttpResponseMessage Redirect(int status, string target) =>
        new((HttpStatusCode)status) { Headers = { Location = new Uri(target, UriKind.RelativeOrAbsolute) } };

    private HttpAnswer Send(HttpCall call) => _scene.Await(Http.Current.Send(call));
}
