/*
 * Walks one player through a first session against the test server, then moves that player to a
 * second device. The steps share one server state, so each assertion depends on the calls before
 * it, and reordering them changes the amounts. Commit builds the link request for both devices,
 * which differ in access token and resolveMethod.
 */
namespace Amberlane.Server.Tests;

public class JourneyTests : ServerTest
{
    [Fact]
    public void A_new_account_reads_pays_finishes_resets_buys_collects_and_moves_to_a_second_device()
    {
        Assert.Equal("1.0.0", Me.Send("~/settings", null).Text("Version"));
        Assert.Equal(100, Me.Send("~/config", null).Int("StartItems.crystal"));
        Assert.Equal(70, Me.Code("/storage/get", new { ownerId = Me.UserId, bucketIds = new[] { "sdata" } }));
        Assert.Empty(Me.Ok("~/book/list").List("BookProgresses"));
        Assert.Equal((2, 100), (Me.Keys, Me.Crystals));

        // C# evaluates tuple elements from left to right, so the calls run as written. The
        // crystals go 100 - 10 + 0 - 10 + 5 - 10 + 30 + 2 + 5 = 112, the balance asserted after
        // the last gain.
        Assert.Equal((-10, 0), (Me.Open("ch_1", "short"), Me.Open()));
        Assert.Equal((-10, 5), (Me.Choose("sayMenu", "V2", 1), Me.Finish()));
        Assert.Equal((-10, 30), (Me.Reset("ch_1", "short"), Me.Buy("deal")));
        Assert.Equal((2, 5), (Me.Gain("/dailyquest/collect", new { quest = "daily_login" }), Me.Gain("~/calendar/take")));
        Assert.Equal(112, Me.Crystals);

        var identity = Me.Sandbox("social", new { name = "Ann" });
        var (socialId, accessToken) = (identity.Text("socialId"), identity.Text("accessToken"));
        Me.Ok("/storage/put", new { buckets = new[] { new { id = "sdata", data = "saved on the first device" } } });
        Assert.Equal("", Me.Ok("/link/check", new { linkType = "facebook", socialId }).Text("ownerId"));
        Me.Ok("/link/commit", Commit(socialId, accessToken, "mine"));

        var second = NewClient();
        Assert.Equal(Me.UserId, second.Ok("/link/check", new { linkType = "facebook", socialId }).Text("ownerId"));
        var stored = second.Ok("/storage/get", new { ownerId = Me.UserId, bucketIds = new[] { "sdata" } });
        Assert.Equal("saved on the first device", stored.Text("buckets.0.data"));

        // The same name yields a token that the first device's socialId still fits. Committing
        // with "theirs" gives the second account the first one's items and progress, and the link
        // then names the second account as owner.
        var token = second.Sandbox("social", new { name = "Ann" }).Text("accessToken");
        second.Ok("/link/commit", Commit(socialId, token, "theirs"));
        Assert.Equal(Me.Profile.Json("items"), second.Profile.Json("items"));
        Assert.Equal(Me.Ok("~/book/list").Json("BookProgresses"), second.Ok("~/book/list").Json("BookProgresses"));
        Assert.Equal(second.UserId, second.Ok("/link/check", new { linkType = "facebook", socialId }).Text("ownerId"));
    }

    private static object Commit(string socialId, string accessToken, string resolveMethod) =>
        new { linkType = "facebook", socialId, @params = new { accessToken }, resolveMethod };
}
