using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Amberlane.Server.Tests;

/// <summary>Speaks the game's protocol over plain HTTP. A path that starts with ~ is scoped to the application.</summary>
public sealed class Client(Func<string> address)
{
    public const string Password = "k3x9q7w2m5z";

    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    private long _time;

    public string UserId { get; set; } = "";
    public string Token { get; set; } = "";

    public JsonNode Profile => Ok("/profile/get");
    public int Crystals => Profile.Int("items.crystal");
    public int Keys => Profile.Int("items.key");

    public Client SignUp()
    {
        UserId = (string)Ok("/uuid/create")!;
        Ok("/register", new { pass = Password });
        return LogIn();
    }

    public Client LogIn()
    {
        Token = Ok("/login", new { pass = Password }).Text("token");
        return this;
    }

    public string Envelope(object? payload)
    {
        var time = ++_time;
        var digest = MD5.HashData(Encoding.UTF8.GetBytes($"{UserId}{time}{Token}"));
        var signature = Token == "" ? null : Convert.ToHexStringLower(digest);
        return JsonSerializer.Serialize(
            new { appId = "zu", userId = UserId, appVersion = "1.0.0", signature, time, payload });
    }

    public (int Status, string Body) Raw(
        string path, string? body = null, string? contentType = "application/json", string? host = null)
    {
        var asWritten = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        var url = new Uri(address() + path.Replace("~", "/zu"), asWritten);
        using var request = new HttpRequestMessage(body == null ? HttpMethod.Get : HttpMethod.Post, url);
        request.Headers.Host = host;
        request.Content = body == null ? null : new StringContent(body);
        if (request.Content != null)
            request.Content.Headers.ContentType = contentType == null ? null : MediaTypeHeaderValue.Parse(contentType);
        using var response = Http.Send(request);
        return ((int)response.StatusCode, new StreamReader(response.Content.ReadAsStream()).ReadToEnd());
    }

    public JsonNode Send(string path, string? body)
    {
        var (status, text) = Raw(path, body);
        Assert.Equal(200, status);
        return JsonNode.Parse(text)!;
    }

    public int Code(string path, object? payload = null) => Send(path, Envelope(payload)).Int("code");

    /// <summary>Requires code 0 and gives the payload.</summary>
    public JsonNode Ok(string path, object? payload = null)
    {
        var answer = Send(path, Envelope(payload));
        Assert.Equal(0, answer.Int("code"));
        return answer["payload"]!;
    }

    /// <summary>Sends a request that must answer 0, and gives what it did to the crystals.</summary>
    public int Gain(string path, object? payload = null)
    {
        var before = Crystals;
        Ok(path, payload);
        return Crystals - before;
    }

    public JsonNode Sandbox(string route, object body) => Send("/sandbox/" + route, JsonSerializer.Serialize(body));

    public object Purchase(string sku) => new { paymentId = Sandbox("purchase", new { sku }).Text("transactionId") };

    public int Buy(string sku) => Gain("/payment/check", Purchase(sku));

    public int Open(string chapterId = "ch_1", string bookId = "tale") => Gain("~/chapter/open/sync", new { bookId, chapterId });

    public int Finish(string chapterId = "ch_1", string bookId = "tale") =>
        Gain("~/chapter/finish/sync", new { bookId, chapterId });

    public int Reset(string chapterId = "ch_1", string bookId = "tale") =>
        Gain("~/chapter/reset/sync", new { bookId, chapterId, items = new { love = 99 } });

    public int Choose(string typeId, string cmdId, int optionId, string chapterId = "ch_1") =>
        Gain("~/validate/command/sync", Choice(typeId, cmdId, optionId, chapterId));

    public void Bookmark(string vertex) =>
        Ok("~/validate/command/batch", new { Currents = new { tale = new { CurVertex = vertex, CurMusicID = "theme" } } });

    public JsonNode Progress(string bookId = "tale") => Ok("~/book/list").At("BookProgresses").With("Id", bookId);

    public static object Choice(string typeId, string cmdId, int optionId, string chapterId = "ch_1") =>
        new { bookId = "tale", chapterId, typeId, cmdId, optionId };
}
