/*
 * Tests accounts through requests to a running server: registration, sessions, logs, key refill,
 * resent changes, stored data and social links. The tests mostly compare answer codes, and set
 * Token and UserId on the client by hand to appear as a stale or unknown session. ServerTest
 * supplies the server, its clock, its log and the clients. xUnit builds a new instance for each
 * test, so changes to the client do not carry over.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Amberlane.Server.Tests;

public class AccountTests : ServerTest
{
    /// <summary>
    /// The data is not JSON on purpose: the storage test reads it back unchanged, so the server
    /// must treat it as plain text.
    /// </summary>
    private static readonly object SavedGame =
        new { buckets = new[] { new { id = "sdata", data = "not even JSON {", access = 4 } } };

    [Fact]
    public void Registration_and_login_refuse_only_what_is_really_wrong()
    {
        Assert.Equal(0, Me.Code("/register", new { pass = Client.Password }));
        Assert.Equal(31, Me.Code("/register", new { pass = "another" }));
        Assert.Equal(5, Me.Code("/login", new { pass = "another" }));

        // A stale token answers 8 and an empty one 3. The login in between succeeds although the
        // client still holds the stale token.
        Me.Token = "stale";
        Assert.Equal(8, Me.Code("/ping"));
        Assert.Equal(0, Me.Code("/login", new { pass = Client.Password }));
        Me.Token = "";
        Assert.Equal(3, Me.Code("/ping"));
        Me.UserId = Guid.NewGuid().ToString();
        Assert.Equal(16, Me.Code("/login", new { pass = Client.Password }));
    }

    [Fact]
    public void A_body_that_is_no_envelope_answers_2()
    {
        // The last body comes from Envelope itself but carries 5 << 20 = 5,242,880 characters, so
        // its content and not a missing frame earns the 2.
        string[] bodies = ["", "null", "[]", "{}", "{\"appId\":", Me.Envelope(new string('x', 5 << 20))];
        Assert.All(bodies, body => Assert.Equal(2, Me.Send("/ping", body).Int("code")));
    }

    [Fact]
    public void Recent_tokens_outlive_a_new_login_and_a_restart_but_old_ones_do_not()
    {
        var first = Me.Token;
        // LogIn runs first and obtains a newer token, then the assignment puts the first one back.
        // The restart that follows shows that tokens are stored and not only held in memory.
        Me.LogIn().Token = first;
        Restart();
        Assert.Equal(0, Me.Code("/ping"));

        for (var i = 0; i < 8; i++)
            Me.LogIn();
        Me.Token = first;
        Assert.Equal(8, Me.Code("/ping"));
    }

    [Fact]
    public void No_secret_reaches_the_log_or_the_disk_and_reports_are_capped()
    {
        var identity = Me.Sandbox("social", new { name = "Ann" });
        // The refused password contains the real one, so logging even a failed attempt would be
        // caught by the search below.
        Me.Code("/login", new { pass = Client.Password + "!" });
        Me.Ok("/link/commit", Commit(identity, "neither"));
        var report = new { appId = "zu", userId = "", time = 1, log = "first\nsecond" + new string('x', 100_000) };
        Assert.Equal(0, Me.Send("/log", JsonSerializer.Serialize(report)).Int("code"));
        // The line break in the report must become a space, which keeps one report on one log
        // line, and the 100,000 characters must be cut to at most 4000.
        Assert.InRange(Assert.Single(Log, line => line.Contains("first second")).Length, 1, 4000);

        Restart();
        var kept = string.Concat(Log.Concat(Directory.GetFiles(Folder).Select(File.ReadAllText)));
        Assert.All([Client.Password, Me.Token, identity.Text("accessToken")], secret => Assert.DoesNotContain(secret, kept));
    }

    [Fact]
    public void Keys_restore_up_to_the_maximum_and_never_show_a_countdown_of_zero_below_it()
    {
        (int, int) KeysAndWait() => (Me.Keys, Me.Profile.Int("tillEnergyUpdate"));
        // The value is discarded. Reading Me before the first Wait is what counts, so that the
        // 5000 seconds pass for an existing account.
        _ = Me;
        Wait(5000);
        SetBalance("key", 0);
        // A key takes 600 seconds, counted from the moment the balance drops below the maximum of
        // 2. Counted from the start, 5000 + 599.9 would already have given a key. The 0.1 seconds
        // left are rounded up to 1; at 700 seconds one key is there and 500 remain.
        Wait(599.9);
        Assert.Equal((0, 1), KeysAndWait());
        Wait(100.1);
        Assert.Equal((1, 500), KeysAndWait());
        Wait(9000);
        Assert.Equal((2, 0), KeysAndWait());
        // A balance above the maximum is neither refilled nor cut down to it.
        SetBalance("key", 7);
        Wait(9000);
        Assert.Equal(7, Me.Keys);
    }

    [Fact]
    public void A_change_resent_gets_its_first_answer_while_reads_and_refusals_are_answered_afresh()
    {
        // Both envelopes are built once and sent again as they are, because a resend is recognised
        // only for the same envelope.
        var (read, open) = (Me.Envelope(null), Me.Envelope(new { bookId = "short", chapterId = "ch_1" }));
        SetBalance("crystal", 0);
        Assert.Equal(801, Me.Send("~/chapter/open/sync", open).Int("code"));
        Assert.Equal(0, Me.Send("/profile/get", read).Int("payload.items.crystal"));
        SetBalance("crystal", 50);
        var first = Me.Raw("~/chapter/open/sync", open);

        // The reset changes the state behind the first answer. The resend must still return that
        // answer after a restart, and the balance stays at 50 - 10 = 40.
        Me.Ok("~/book/reset/sync", new { bookId = "short" });
        Restart();
        Assert.Equal(first, Me.Raw("~/chapter/open/sync", open));
        Assert.Equal(40, Me.Send("/profile/get", read).Int("payload.items.crystal"));
    }

    [Fact]
    public void A_session_keeps_the_first_answers_of_its_last_32_changes_only()
    {
        static object Put(int i) => new { buckets = new[] { new { id = "sdata", data = $"save {i}" } } };
        var (first, second) = (Me.Envelope(Put(0)), Me.Envelope(Put(1)));
        var answers = (Me.Raw("/storage/put", first), Me.Raw("/storage/put", second));
        for (var i = 2; i < 32; i++)
            Me.Ok("/storage/put", Put(i));

        // Changes 0 to 31 fill all 32 places, so the first is still remembered. Its replay neither
        // overwrites "save 31" nor moves it to the back of the queue: change 32 still pushes it
        // out.
        Assert.Equal(answers.Item1, Me.Raw("/storage/put", first));
        var latest = new { ownerId = Me.UserId, bucketIds = new[] { "sdata" } };
        Assert.Equal("save 31", Me.Ok("/storage/get", latest).Text("buckets.0.data"));
        Me.Ok("/storage/put", Put(32));
        // The second must be resent before the first, since the forgotten first is handled as a
        // new change and would push the second out. Hence two "sent again" lines for three
        // resends.
        Assert.Equal(answers.Item2, Me.Raw("/storage/put", second));
        Me.Raw("/storage/put", first);
        Assert.Equal(2, Log.Count(line => line.Contains("/storage/put: sent again")));
    }

    [Fact]
    public void Storage_is_readable_by_others_only_after_a_link_check_named_its_owner()
    {
        var read = new { ownerId = Me.UserId, bucketIds = new[] { "sdata" } };
        Assert.Equal(70, Me.Code("/storage/get", read));
        Me.Ok("/storage/put", SavedGame);
        var identity = Me.Sandbox("social", new { name = "Ann" });
        Assert.Equal("", Me.Ok("/link/check", Commit(identity, "mine")).Text("ownerId"));
        Me.Ok("/link/commit", Commit(identity, "mine"));

        var other = NewClient();
        Assert.Equal(70, other.Code("/storage/get", read));
        // This check has a lasting effect: it names the owner to this client, and the same read
        // that answered 70 now succeeds.
        Assert.Equal(Me.UserId, other.Ok("/link/check", Commit(identity, "mine")).Text("ownerId"));
        Assert.Equal("not even JSON {", other.Ok("/storage/get", read).Text("buckets.0.data"));
    }

    [Theory]
    [InlineData("theirs", true, 105, true)]
    [InlineData("mine", true, 100, true)]
    [InlineData("theirs", false, 100, false)]
    public void A_link_moves_the_identity_and_copies_the_owner_only_for_theirs(
        string method, bool valid, int crystals, bool moves)
    {
        // The chapter must be finished before VIP is granted: it then pays 5 and makes 105, while
        // a VIP would get 25.
        Me.Open();
        Me.Finish();
        GrantVip();
        Me.Ok("/link/commit", Commit(Me.Sandbox("social", new { name = "Ann" }), "mine"));

        var other = NewClient();
        var identity = other.Sandbox("social", new { name = "Ann" });
        // Ann's socialId with the token of another identity must move nothing, even with "theirs".
        if (!valid)
            identity["accessToken"] = other.Sandbox("social", new { name = "Mallory" }).Text("accessToken");
        other.Ok("/link/commit", Commit(identity, method));

        var copied = crystals == 105;
        Assert.Equal((crystals, copied), (other.Crystals, other.Profile.Int("tillVIP") > 0));
        Assert.Equal(copied ? 1 : 0, other.Ok("~/book/list").List("BookProgresses").Count);
        Assert.Equal((moves ? other : Me).UserId, other.Ok("/link/check", Commit(identity, method)).Text("ownerId"));

        // Opening this chapter costs 10 crystals, so a second copy of the owner's 105 would show
        // up as a gain.
        other.Open("ch_1", "short");
        Assert.Equal(0, other.Gain("/link/commit", Commit(identity, method)));
        Assert.Equal(105, Me.Crystals);
    }

    /// <summary>
    /// The @ only lets a C# keyword serve as a name; the JSON property is "params".
    /// </summary>
    private static object Commit(JsonNode identity, string resolveMethod) =>
        new { socialId = identity.Text("socialId"), @params = new { accessToken = identity.Text("accessToken") }, resolveMethod };
}
