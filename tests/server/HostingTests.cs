/*
 * Tests the server as a host: its start requests, the host names and content types it accepts, the
 * files it writes and delivers, and the errors that end a start. Most tests talk to the shared
 * Server through Me, while those about data files and failed starts call GameServer.Start with
 * altered Options. A refusal is checked twice where money is involved: the balance stays the same,
 * and the same payment is still accepted afterwards.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Amberlane.Server.Tests;

public class HostingTests : ServerTest
{
    /// <summary>
    /// Five crystals differ from the usual start, so the tests can tell that the option is applied.
    /// </summary>
    protected override ServerOptions Options =>
        base.Options with { StartItems = new Dictionary<string, int> { ["crystal"] = 5 } };

    [Fact]
    public void The_start_requests_name_the_hosts_the_time_and_the_configuration()
    {
        // Changed while the server runs, so the answer must be built from the current settings.
        Server.Settings.Maintenance = 77;
        var settings = Me.Send("~/settings", null);
        Assert.Equal((Server.Address, Server.CdnAddress), (settings.Text("Server"), settings.Text("CDN") + "/"));
        Assert.Equal(("1.0.0", 77), (settings.Text("Version"), settings.Int("Maintenance")));
        // The same moment in two units: /timeservice answers in seconds, /time in milliseconds.
        Assert.Equal(("1893499200", "1893499200000"), (Me.Raw("/timeservice").Body, Me.Raw("/time").Body));

        var config = Me.Send("~/config", null);
        // The option names only crystals, and the configured 2 keys remain: it overrides single
        // items, not the whole set.
        Assert.Equal((16, 5, 2), (config.Int("Categories.0.Id"), config.Int("StartItems.crystal"), config.Int("StartItems.key")));
        Assert.Equal((5, 5), (Me.Crystals, Server.Crystals));
    }

    [Fact]
    public void Only_a_request_that_names_a_loopback_host_is_answered_and_the_game_goes_on_at_the_address_it_came_by()
    {
        var port = new Uri(Server.Address).Port;

        // A tunnel or a forwarded port brings the request in under a port of its own.
        string[] loopback =
        [
            $"127.0.0.1:{port}", $"localhost:{port}", $"LocalHost:{port}", $"[::1]:{port}",
            $"127.0.0.1:{port + 1}", "localhost:8080", "[::1]:443", "127.0.0.1",
        ];
        foreach (var host in loopback)
        {
            var (status, body) = Me.Raw("/zu/settings", host: host);
            var settings = JsonNode.Parse(body)!;
            // The answer repeats the requested host as it was written, including its case and a
            // port on which the server does not listen.
            var reached = $"http://{host}";
            Assert.Equal((host, 200, reached, reached + GameServer.CdnPath),
                (host, status, settings.Text("Server"), settings.Text("CDN") + "/"));
        }

        // A web page whose name leads to 127.0.0.1 is the server's own site to the browser, but names its own host.
        string[] others =
        [
            $"evil.example:{port}", "evil.example", $"127.0.0.2:{port}", $"localhost.evil.example:{port}",
            $"[::2]:{port}", "attacker.example:443", $"127.0.0.1.evil.example:{port}",
        ];
        // Host names are compared as a whole, so one that merely begins with a loopback name gets
        // 421 and an empty body.
        Assert.All(others, host => Assert.Equal((host, (421, "")), (host, Me.Raw("/zu/settings", host: host))));
        var payment = Me.Envelope(Me.Purchase("deal"));
        Assert.Equal((421, ""), Me.Raw("/payment/check", payment, host: $"evil.example:{port}"));
        Assert.Equal(5, Me.Crystals);
        // The envelope refused under the foreign host is accepted here, so the refusal happened
        // before the payment was processed or remembered.
        Assert.Equal(0, Me.Send("/payment/check", payment).Int("code"));
        Assert.True(Me.Crystals > 5);
    }

    [Fact]
    public void The_server_is_reached_at_each_loopback_name_that_it_answers_to()
    {
        var port = new Uri(Server.Address).Port;

        // Without an IPv6 loopback on the machine the server goes on at the other two.
        using var probe = new Socket(AddressFamily.InterNetworkV6, SocketType.Stream, ProtocolType.Tcp);
        // Support in the system does not prove that ::1 is configured, so a real bind decides.
        // Port 0 lets the system pick a free one.
        var hasIPv6 = Socket.OSSupportsIPv6 && TryBind(probe, new IPEndPoint(IPAddress.IPv6Loopback, 0));
        foreach (var host in hasIPv6 ? ["127.0.0.1", "localhost", "[::1]"] : (string[])["127.0.0.1", "localhost"])
        {
            var address = $"http://{host}:{port}";
            // The client signs up through this very address, which proves a working connection and
            // not only an accepted Host header.
            Assert.Equal(address, new Client(() => address).SignUp().Send("~/settings", null).Text("Server"));
        }

        static bool TryBind(Socket socket, IPEndPoint endpoint)
        {
            try
            {
                socket.Bind(endpoint);
                return true;
            }
            catch (SocketException)
            {
                return false;
            }
        }
    }

    [Theory]
    [InlineData("text/plain")]
    [InlineData("application/x-www-form-urlencoded")]
    [InlineData("multipart/form-data; boundary=x")]
    [InlineData("application/jsonp")]
    [InlineData(null)]
    public async Task A_post_that_a_web_page_may_send_unasked_is_refused_and_changes_nothing(string? type)
    {
        var purchase = JsonSerializer.Serialize(new { sku = "deal" });
        var payment = Me.Envelope(Me.Purchase("deal"));
        // The first three types, and a post without a type, can be sent by a browser without
        // asking the server first. "application/jsonp" shows that the type is not matched by its
        // beginning.
        Assert.All(
            [("/sandbox/purchase", purchase), ("/payment/check", payment), ("/uuid/create", Me.Envelope(null))],
            request => Assert.Equal((415, ""), Me.Raw(request.Item1, request.Item2, type)));
        Assert.Equal(5, Me.Crystals);
        Assert.Equal(0, Me.Send("/payment/check", payment).Int("code"));
        // Case and a charset parameter do not matter for the accepted type.
        Assert.Equal(200, Me.Raw("/sandbox/purchase", purchase, "Application/JSON; charset=utf-8").Status);

        // A page that asks first to send JSON is not told yes.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // This is the question a browser asks before it posts JSON to another site. Without a
        // successful answer and the allowing header it does not send the post.
        using var ask = new HttpRequestMessage(HttpMethod.Options, Server.Address + "/sandbox/purchase");
        ask.Headers.Add("Origin", "https://example.com");
        ask.Headers.Add("Access-Control-Request-Method", "POST");
        using var answer = await http.SendAsync(ask);
        Assert.False(answer.IsSuccessStatusCode);
        Assert.False(answer.Headers.Contains("Access-Control-Allow-Origin"));
    }

    [Fact]
    public void The_data_folder_and_its_files_are_the_owners_alone_also_after_an_earlier_version()
    {
        var folder = Path.Combine(Folder, "data");
        // C# has no octal literals: 0x1A4 is octal 644.
        const UnixFileMode everyone = (UnixFileMode)0x1A4; // rw-r--r--, as an earlier version left them
        string[] names = ["server.db", "server.db-wal", "server.db-shm", "server.log", "server.key"];
        // The first round creates the folder. The second starts on files that were opened up to
        // everyone at the end of the first, and must find them restricted again.
        foreach (var earlier in new[] { false, true })
        {
            using var server = GameServer.Start(Options with { DataFolder = folder, Log = null });
            var client = new Client(() => server.Address).SignUp();
            client.Ok("/storage/put", new { buckets = new[] { new { id = "sdata", data = "a saved game" } } });
            // The stored bucket and the refused token give the server something to write before
            // its files are checked.
            client.Token = "stolen";
            Assert.Equal(8, client.Code("/profile/get"));

            Assert.All(names, name => Assert.True(File.Exists(Path.Combine(folder, name)), name));
            // Unix file modes cannot be read on Windows, where the test ends after checking that
            // the files exist.
            if (OperatingSystem.IsWindows())
                return;
            // Only in the first round has the server just created the folder itself.
            if (!earlier)
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            foreach (var name in names)
                Assert.Equal((name, UnixFileMode.UserRead | UnixFileMode.UserWrite), (name, File.GetUnixFileMode(Path.Combine(folder, name))));
            // The server is stopped before the modes are changed, so that it no longer works on
            // the files. The using statement disposes it a second time, which Dispose has to
            // tolerate.
            server.Dispose();
            foreach (var file in Directory.GetFiles(folder))
                File.SetUnixFileMode(file, everyone);
        }
    }

    [Fact]
    public void Delivery_serves_plain_file_names_only()
    {
        // The query is ignored when the file is looked up.
        Assert.Equal((200, "the manifest of tale\n"), Me.Raw("/cdn/tale.manifest?123"));
        // Covers plain, encoded and absolute paths out of the folder, a valid name followed by an
        // encoded line break, and an overlong name. Each must look like a missing file.
        string[] others =
        [
            "missing", "..", "../server/shop.json", "..%2Fserver%2Fshop.json", "..%5Cserver%5Cshop.json",
            "%2e%2e/server/shop.json", "%2Fetc%2Fpasswd", "/etc/passwd", "tale.manifest%0A", new('a', 500),
        ];
        Assert.All(others, name => Assert.Equal((404, ""), Me.Raw("/cdn/" + name)));
    }

    [Fact]
    public void A_taken_port_or_broken_content_ends_the_start_with_one_line()
    {
        Directory.CreateDirectory(Path.Combine(Folder, "broken/server"));
        // The number stands on the second line where a text such as "1.0.0" belongs, so the
        // message has to point to settings.json:2.
        File.WriteAllText(Path.Combine(Folder, "broken/server/settings.json"), "{\n\"Version\": 1 }");
        var port = new Uri(Server.Address).Port;

        string Failure(ServerOptions options) => Assert.Throws<ServerStartException>(() => GameServer.Start(options)).Message;
        // The running Server holds this port already.
        Assert.Contains($"{port}", Failure(Options with { Port = port }));
        Assert.Contains("settings.json:2", Failure(Options with { ContentFolder = Path.Combine(Folder, "broken") }));
        Assert.Contains("nowhere", Failure(Options with { ContentFolder = "nowhere" }));

        // The advert quest's first video pays the ladder's first row, so a different reward there contradicts it.
        var uneven = Path.Combine(Folder, "uneven/server");
        Directory.CreateDirectory(uneven);
        // Copies the valid fixture, so that the single value changed below is the only possible
        // cause of the failure.
        foreach (var file in Directory.GetFiles(Path.Combine(Fixture, "server")))
            File.Copy(file, Path.Combine(uneven, Path.GetFileName(file)));
        var config = Path.Combine(uneven, "config.json");
        // This text has to match the fixture exactly, or nothing is replaced, the server starts
        // and the test fails. It contains a single 1, so only the count becomes 9.
        var first = "\"DailyAds\": [{ \"Id\": \"crystal\", \"Count\": 1 }";
        File.WriteAllText(config, File.ReadAllText(config).Replace(first, first.Replace("1", "9")));
        Assert.Contains("DailyAds", Failure(Options with { ContentFolder = Path.Combine(Folder, "uneven") }));
    }
}
