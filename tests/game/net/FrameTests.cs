/*
 * Checks what happens beneath the single requests: the envelope, the repeats, the network status
 * and the meaning of answer codes. Faults are scripted with AnswerNext, which sets the next
 * answers for a path, or with the network's Cut, Drops and Restore. The tests then count attempts,
 * logins and log lines. The game has logged in once before a test begins, and the login counts
 * include that.
 */
using static Amberlane.Game.Tests.Wire;

namespace Amberlane.Game.Tests;

public sealed class FrameTests : IDisposable
{
    private const string Like = "/book/like";

    private readonly TestGame _game = TestGame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Envelopes_are_signed_from_the_login_on_and_never_equal()
    {
        _game.Await(Promise.All(LikeABook(), LikeABook()));
        // The first request is made before there is an account, hence the empty userId and the
        // missing signature. The login is unsigned as well.
        var first = _game.Sent("/uuid/create")[0].AsObject();
        var likes = _game.Sent(Like);

        Assert.Equal(["appId", "userId", "appVersion", "signature", "time", "payload"], first.Select(member => member.Key));
        Assert.Equal(("", null, null), ((string?)first["userId"], first["signature"], first["payload"]));
        Assert.Null(_game.Sent("/login")[0]["signature"]);
        // Both likes ask for the same thing, yet their signatures must differ.
        Assert.Equal(2, likes.Select(like => (string?)like["signature"]).Distinct().Count());
        Assert.All(_game.Network.Requests.Where(sent => sent.Method == "GET"), sent => Assert.Empty(sent.Body));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>Sign in to use this network</html>")]
    [InlineData("""{ "code": "a-secret-token" }""")]
    public void An_unreadable_answer_is_a_failed_attempt_and_the_player_is_told(string answer)
    {
        var lines = new List<string>();
        _game.Bus.OnShowLineInfoPopUp += (text, _) => lines.Add(text);
        _game.Bus.OnHideLineInfoPopUp += () => lines.Add("hidden");
        _game.AnswerNext(Like, answer, answer);
        _game.Await(LikeABook());

        Assert.Equal(["Network error, please check your internet connection.", "hidden"], lines);
        // Two bad answers and a good one make three attempts. Grouping by the whole body yields a
        // single group of 3, so a repeat sends the identical envelope, time and signature
        // included.
        Assert.Equal([3], _game.Sent(Like).CountBy(body => body.ToJsonString()).Select(same => same.Value));
        Assert.Equal(0, _game.Logged("a-secret-token"));
    }

    [Fact]
    public void An_outage_is_not_counted_and_the_request_outlives_it()
    {
        _game.Network.Cut();
        var like = LikeABook();
        _game.Seconds(50);
        Assert.Equal(NetworkManager.NetworkStatus.Down, NetworkManager.CurNetworkStatus);
        // Ten attempts in 50 seconds are about one every five. The second retry is not logged
        // despite them, which shows that attempts during an outage are not counted.
        Assert.Equal((10, 0), (_game.Network.Count(Like), _game.Logged("retries - 2")));

        _game.Network.Restore();
        _game.Await(like);
        Assert.Equal(NetworkManager.NetworkStatus.Up, NetworkManager.CurNetworkStatus);
    }

    [Fact]
    public void A_request_that_fails_while_others_succeed_is_reported_once_and_never_given_up()
    {
        _game.ExpectError("NetworkManager: Request ");
        _game.Network.Drops = sent => sent.Path.EndsWith(Like);
        // A ping every 4 seconds keeps succeeding, so the network does not count as down and the
        // failures of the like are counted.
        _game.Get<TimeManager>().RepeatCall(4, () => _game.Client.AppPingRequest());
        var like = LikeABook();
        _game.Until(() => _game.Logged("retries - 61") > 0, limitSeconds: 400);
        Assert.Contains(Like, (string)Assert.Single(_game.Sent("/log"))["log"]!);

        _game.Network.Restore();
        _game.Await(like);
    }

    [Fact]
    public void Requests_that_lose_their_session_together_share_one_login_and_are_all_sent_again()
    {
        _game.AnswerNext(Like, Code(3), Code(3), Code(3));
        _game.Await(Promise.All(LikeABook(), LikeABook(), LikeABook()));

        // Six likes are three refused and three repeated. Two logins are the one at the start and
        // a single one shared by all three, and no new account is made.
        Assert.Equal((2, 6), (_game.Network.Count("/login"), _game.Network.Count(Like)));
        Assert.Single(_game.Server.Accounts.Ids);
    }

    /// <summary>
    /// The last two values are the rejection, null when the request ends well, and the attempts.
    /// The same code can differ by path: 801 rejects a chapter opening at once but makes a batch go
    /// out again.
    /// </summary>
    [Theory]
    [InlineData("/chapter/open/sync", 801, "NotEnoughItems", 1)]
    [InlineData("/chapter/open/sync", 500, null, 2)]
    [InlineData("/validate/command/batch", 801, null, 2)]
    [InlineData("/calendar/take", 200, "Can Not Take Reward!", 1)]
    [InlineData("/dailyquest/total/collect", 174, null, 1)]
    [InlineData("/android-payment/list", 0, null, 2)]
    [InlineData("/payment/check", 81, null, 1)]
    [InlineData("/ironsource/check", 3, null, 2)]
    [InlineData("/log", 500, "", 1)]
    [InlineData("/ping", -1, null, 1)]
    public void A_code_rejects_or_repeats_or_passes(string path, int code, string? rejection, int attempts)
    {
        _game.ExpectError("Something wrong, /dailyquest/total/collect");
        _game.Seconds(1);
        // Some paths were already used during the start, so only the attempts made from here on
        // are compared.
        var before = _game.Network.Count(path);
        _game.AnswerNext(path, Code(code));
        var request = path switch
        {
            "/chapter/open/sync" => _game.Client.AppChapterOpenRequest("harbour", "ch_1"),
            "/validate/command/batch" => _game.Client.AppCmdBatchValidateRequest(new { }),
            "/calendar/take" => _game.Client.AppCalendarTakeRewardRequest(),
            "/dailyquest/total/collect" => _game.Client.AppDailyQuestTotalCollectRequest(),
            "/android-payment/list" => _game.Client.AppPaymentListRequest(),
            "/payment/check" => _game.Client.AppPaymentCheckRequest("transaction", "keys_3"),
            "/ironsource/check" => _game.Client.AppRewardedAdCheckRequest(Enums.AdType.BankCryAd),
            "/log" => _game.Client.AppLogRequest("text", 1),
            _ => _game.Client.AppPingRequest(),
        };
        // The handler keeps Await from throwing on a rejection, which is then read from the
        // request itself.
        _game.Await(request.Catch(_ => { }));

        Assert.Equal((rejection, attempts), (request.Error?.Message, _game.Network.Count(path) - before));
        // None of these codes leads to another login, not even the 3 that on a like means a lost
        // session.
        Assert.Single(_game.Sent("/login"));
    }

    private Promise LikeABook() => _game.Client.AppLikeBookRequest("harbour");
}
