using System.Collections.Concurrent;
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Amberlane.Game.Tests;

/// <summary>Looks at what a game has sent, and plays the outside world to its server.</summary>
internal static class Wire
{
    extension(TestGame game)
    {
        public NetworkManager Client => game.Get<NetworkManager>();

        public EventManager Bus => game.Get<EventManager>();

        /// <summary>The bodies of the attempts at a path, oldest first.</summary>
        public List<JsonNode> Sent(string path) =>
            [.. game.Network.Requests.Where(sent => sent.Path.EndsWith(path)).Select(sent => JsonNode.Parse(sent.Body)!)];

        /// <summary>The state in the last upload.</summary>
        public GameState Uploaded() =>
            Json.Read<GameState>((string)game.Sent("/storage/put")[^1]["payload"]!["buckets"]![0]!["data"]!)!;

        /// <summary>Answers the next attempts at a path with these bodies, and lets the later ones through.</summary>
        public void AnswerNext(string path, params string[] bodies)
        {
            var left = new ConcurrentQueue<string>(bodies);
            var others = game.Network.Answers;
            game.Network.Answers = sent => sent.Path.EndsWith(path) && left.TryDequeue(out var body)
                ? new HttpResponseMessage { Content = new StringContent(body) }
                : others?.Invoke(sent);
        }

        /// <summary>Asks one of the server's stand-ins for an outside service.</summary>
        public JsonNode Sandbox(string service, object request)
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            using var message = new HttpRequestMessage(HttpMethod.Post, $"{game.Server.Address}/sandbox/{service}");
            message.Content = JsonContent.Create(request);
            return JsonNode.Parse(http.Send(message).EnsureSuccessStatusCode().Content.ReadAsStream())!;
        }
    }

    public static string Code(int code) => Json.Write(new { code });

    public static string Ok(object payload) => Json.Write(new { code = 0, payload });

    /// <summary>The answer to a download of the state.</summary>
    public static string Stored(string data) => Ok(new { buckets = new[] { new { id = "sdata", data } } });
}
