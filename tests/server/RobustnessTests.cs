/*
 * Puts the server under stress: the same charge sent concurrently, thousands of damaged requests,
 * a process killed in the middle of payments, and invented data meant to bloat its files. Each
 * test judges the outcome by what a player would notice, such as balances and answer codes, or by
 * the size of the files in Folder. The kill test runs the server as a separate process and
 * restarts it on the same folder, so what it checks afterwards must have come from disk.
 * OnOwnThread supplies threads for work that blocks, and IsAnswered turns a broken connection into
 * a plain false.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Amberlane.Server.Tests;

public class RobustnessTests : ServerTest
{
    private static readonly object ShortBook = new { bookId = "short", chapterId = "ch_1" };

    /// <summary>
    /// With sameBytes one envelope is sent twenty times. Otherwise each request gets its own
    /// envelope around the same choice, so the server has to recognise the repeat by its content.
    /// </summary>
    [Theory]
    [InlineData("~/chapter/reset/sync", true)]
    [InlineData("~/validate/command/sync", false)]
    public async Task The_same_charge_sent_twenty_times_at_once_is_taken_once(string path, bool sameBytes)
    {
        Me.Open();
        Me.Open("ch_1", "short");
        var reset = Me.Envelope(ShortBook);
        var bodies = Enumerable.Range(0, 20)
            .Select(_ => sameBytes ? reset : Me.Envelope(Client.Choice("sayMenu", "V2", 1))).ToList();

        // The barrier releases the requests together once all 20 threads have arrived. This needs
        // a thread per request: on a busy pool some tasks might not start while the others block
        // here.
        using var start = new Barrier(bodies.Count);
        var codes = await Task.WhenAll(bodies.Select(body => OnOwnThread(() =>
        {
            start.SignalAndWait();
            return Me.Send(path, body).Int("code");
        })));
        // Repeats are answered with 0 like the first request, not with an error. The balance shows
        // one charge: 100, less 10 for opening the short book, less 10 for the reset or the
        // choice.
        Assert.All(codes, code => Assert.Equal(0, code));
        Assert.Equal(100 - 10 - 10, Me.Crystals);
    }

    [Fact]
    public void Ten_thousand_mangled_requests_break_nothing_and_move_no_balance()
    {
        var victim = NewClient();
        victim.Ok("/storage/put", new { buckets = new[] { new { id = "sdata", data = "private" } } });
        Me.Open();
        var before = (Me.Profile.Json("items"), victim.Profile.Json("items"));
        // The fixed seed repeats the same damage on each run, so a failure can be reproduced. The
        // mangler also receives the other player's id, whose stored "private" text must not turn
        // up in an answer.
        var mangler = new Mangler(new Random(1), victim.UserId);
        var samples = Samples();
        var codes = new HashSet<int>();

        for (var i = 0; i < 10_000; i++)
        {
            var (path, payload) = samples[i % samples.Length];
            // Sandbox paths take bare JSON, while the others expect the envelope.
            var body = path.StartsWith("/sandbox") ? JsonSerializer.Serialize(payload) : Me.Envelope(payload);
            // One request in 50, 200 in all, asks for a mangled content path instead of sending a
            // damaged body.
            var (status, answer) = i % 50 == 0 ? Me.Raw("/cdn/" + mangler.Path()) : Me.Raw(path, mangler.Mangle(body));
            Assert.InRange(status, 200, 499);
            Assert.DoesNotContain("private", answer);
            Assert.DoesNotContain("Products", answer);
            // A non-empty answer has to be JSON, because Parse throws on anything else and ends
            // the test.
            if (answer != "" && JsonNode.Parse(answer)!["code"] is { } code)
                codes.Add((int)code);
        }

        // The set must match exactly, so a new code fails and so does one that is no longer
        // reached. Changing the seed, the samples or the number of rounds can change which codes
        // appear.
        Assert.Equal([0, 2, 3, 5, 8, 16, 31, 70, 80, 174], codes.Order());
        Assert.Equal(before, (Me.Profile.Json("items"), victim.Profile.Json("items")));
    }

    [Fact]
    public async Task A_killed_server_has_lost_nothing_that_it_answered()
    {
        var process = new ServerProcess(Folder, Fixture);
        try
        {
            // The address is passed as a lambda so that the client follows the process variable to
            // each restarted server.
            var client = new Client(() => process.Address).SignUp();
            var expected = client.Crystals;
            foreach (var answersBeforeKill in new[] { 1, 7, 20 })
            {
                // The purchases are made in advance, while the server is up; only the payment
                // checks are interrupted.
                var payments = Enumerable.Range(0, 40).Select(_ => client.Envelope(client.Purchase("deal"))).ToList();
                using var enough = new SemaphoreSlim(0);
                var paying = OnOwnThread(() => payments.TakeWhile((body, index) =>
                {
                    // The index is tested before sending, so with 7 the signal comes when exactly
                    // seven payments have been answered and the eighth is about to go out.
                    if (index == answersBeforeKill)
                        enough.Release();
                    return IsAnswered(client, body);
                }).Count());
                // Waiting for either task keeps the test from hanging when the payments stop early
                // and the signal never comes.
                await Task.WhenAny(enough.WaitAsync(), paying);
                process.Kill();
                var answered = await paying;

                process.Dispose();
                process = new ServerProcess(Folder, Fixture);

                // The payment in flight may or may not have been committed; sending them all again must settle it either way.
                Assert.InRange(answered, answersBeforeKill, payments.Count);
                // Each payment is worth 30. With 7 answered, the balance must have grown by 210,
                // or by 240 if the eighth was committed without its answer arriving.
                Assert.InRange(client.Crystals - expected, answered * 30, (answered + 1) * 30);
                Assert.All(payments, body => Assert.True(IsAnswered(client, body)));
                // All 40 have now been sent at least once, so the round adds exactly 1200, however
                // many were sent twice. The new total is the starting point for the next round.
                Assert.Equal(expected += payments.Count * 30, client.Crystals);
            }
        }
        finally
        {
            process.Dispose();
        }
    }

    [Fact]
    public void Invented_marks_and_many_small_changes_leave_the_files_small()
    {
        Me.Open();
        foreach (var type in new[] { "say", "sayMenu", "itemMenu" })
        {
            var marks = Enumerable.Range(0, 10_000).ToDictionary(vertex => $"V{vertex}", _ => int.MaxValue - 1);
            var chapters = new { ch_1 = new { SelectedOptions = new Dictionary<string, object> { [type] = marks } } };
            Me.Ok("~/book/chapter/sync", new { BookProgresses = new[] { new { Id = "tale", chapters } } });
        }

        // Measured after the marks were sent, so the limit applies to the 100 bookmarks alone: 4
        // << 20 is 4 MiB, about 42 kB for each. Saves that carried all 30,000 marks along would go
        // far beyond it.
        var before = FilesLength();
        for (var i = 0; i < 100; i++)
            Me.Bookmark($"V{i}");
        Assert.InRange(FilesLength() - before, 0, 4 << 20);
    }

    private long FilesLength() => new DirectoryInfo(Folder).GetFiles().Sum(file => file.Length);

    /// <summary>
    /// False covers both a refusal with a non-zero code and a connection that broke because the
    /// server was killed. Other exceptions pass through and fail the test.
    /// </summary>
    private static bool IsAnswered(Client client, string payment)
    {
        try
        {
            return client.Send("/payment/check", payment).Int("code") == 0;
        }
        catch (Exception error) when (error is HttpRequestException or IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// LongRunning asks the scheduler for a dedicated thread, so blocking work does not use up the
    /// thread pool.
    /// </summary>
    private static Task<T> OnOwnThread<T>(Func<T> work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    /// <summary>Each one is harmless as it stands, and one step from a request that pays or charges.</summary>
    private (string Path, object Payload)[] Samples()
    {
        // Option 0 of V2 is free and option 1 costs 10, so a single changed digit turns this into
        // a charge.
        var choice = Client.Choice("sayMenu", "V2", 0);
        var chapter = new { bookId = "tale", chapterId = "ch_2", characterId = "Bob", cmdId = "V7", items = new { crystal = 5 } };
        var marks = new { SelectedOptions = new { say = new { V9 = 2 } } };
        var synced = new { Id = "tale", CurrentChapter = "ch_1", Chapters = new { ch_1 = marks } };
        var link = new { socialId = "id", @params = new { accessToken = "token" }, resolveMethod = "theirs" };
        var video = new { newcnt = "1", daily_ads = "1", moneykeeper = "25" };
        var misc = new { locale = "en", quest = "read", type = "watch_ad", pass = "guess" };
        var offer = new { locale = "en", type = "cmdExecuted", key = "tale%ch_1", value = "V9", offerId = 4 };
        (string Paths, object Payload)[] groups =
        [
            ("~/chapter/open/sync ~/chapter/finish/sync ~/chapter/reset/sync ~/book/meet ~/book/like ~/drawings/do", chapter),
            ("~/book/reset/sync ~/daypass/activate ~/daypass/cancel", new { bookId = "short", dayPassId = "paid" }),
            ("~/validate/command/sync", choice),
            ("~/validate/command/batch", new { Currents = new { tale = new { CurVertex = "V1" } }, Cmds = new[] { choice } }),
            ("~/book/chapter/sync", new { BookProgresses = new[] { synced } }),
            ("/storage/put", new { buckets = new[] { new { id = "sdata", data = "mine" } } }),
            ("/storage/get", new { ownerId = Me.UserId, bucketIds = new[] { "sdata" } }),
            ("/link/check /link/commit", link),
            ("~/ironsource/check", video),
            ("~/trelliso/check", new { bank_0_4_7 = "bank_9", book = "tale|$|ch_1" }),
            ("/payment/check /income/accept", new { paymentId = "id", incomeIds = new[] { "id" } }),
            ("/register /login /log /quest/list /quest/collect /dailyquest/list /dailyquest/collect /dailyquest/trigger", misc),
            ("/dailyquest/total/collect ~/drawings/list ~/drawings/collect", misc),
            ("/exclusive/list /exclusive/conditions/report /offer/buy", offer),
            ("/sandbox/quote /sandbox/purchase /sandbox/social /sandbox/offerwall", new { sku = "pack", name = "Ann", userId = Me.UserId }),
        ];
        // Gives each path in a group its own entry with the shared payload, so "/link/check
        // /link/commit" becomes two samples. The caller cycles through the 38 entries by index.
        return [.. groups.SelectMany(group => group.Paths.Split(' ').Select(path => (path, group.Payload)))];
    }
}
