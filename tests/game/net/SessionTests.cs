/*
 * Checks how the client makes, keeps and recovers its account, and the gate that it passes before
 * it plays. The prepare callback of TestGame.Start runs ahead of the start requests, so stored
 * preferences, settings and scripted answers can shape them. With StartAt.Notice the game halts
 * before it has an account, and the test takes it on from there. Restart runs the game again on
 * the same data, which shows what was really saved.
 */
using static Amberlane.Game.Tests.Wire;

namespace Amberlane.Game.Tests;

public sealed class SessionTests
{
    [Fact]
    public void The_account_is_made_once_and_its_password_is_nowhere_in_the_clear()
    {
        using var game = TestGame.Start();
        var password = (string)game.Sent("/register")[0]["payload"]!["pass"]!;
        Assert.Matches("^[a-z0-9]{11}$", password);
        Assert.Equal(0, game.Logged(password));

        game.Restart();
        Assert.Equal(NetworkManager.UserId, Assert.Single(game.Server.Accounts.Ids));
        // Looks through every file directly in the data folder after the restart, so a password
        // saved in plain text by either run is found.
        Assert.All(
            Directory.GetFiles(game.Runtime.Options.DataFolder),
            file => Assert.DoesNotContain(password, File.ReadAllText(file)));
    }

    [Theory]
    [InlineData("{ \"appuser\": ")]
    [InlineData("")]
    public void Damaged_preferences_keep_the_account(string torn)
    {
        using var game = TestGame.Start(crystals: 7);
        var account = Assert.Single(game.Server.Accounts.Ids);
        game.ExpectError(Preferences.FileName);

        // The file is overwritten between the two runs. The account and its 7 crystals must still
        // be there afterwards, so the user id has to be recoverable without the preferences.
        game.Restart(meanwhile: () => File.WriteAllText(Path.Combine(game.Runtime.Options.DataFolder, Preferences.FileName), torn));
        Assert.Equal((account, account), (Assert.Single(game.Server.Accounts.Ids), NetworkManager.UserId));
        Assert.Equal(7, game.Get<InventoryManager>().Count("crystal"));

        // One more restart shows that the account was written back to the preferences and not
        // merely held in memory.
        game.Restart();
        Assert.Equal(account, Preferences.GetText(NetworkManager.UserPrefsKey));
    }

    [Fact]
    public void A_plain_password_of_an_earlier_installation_is_used_and_moved()
    {
        // Stored before the start, so the first login already uses it. Afterwards it must be in
        // Secrets and gone from Preferences.
        using var game = TestGame.Start(prepare: _ => Preferences.SetText("apppass", "oldpassword"));
        Assert.Equal("oldpassword", (string?)game.Sent("/login")[0]["payload"]!["pass"]);
        Assert.Equal(("oldpassword", false), (Secrets.Get("apppass"), Preferences.Has("apppass")));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_account_that_no_server_knows_is_replaced_on_the_production_one(bool hasDevelopmentServer, int tries)
    {
        using var game = TestGame.Start(prepare: game =>
        {
            Preferences.SetText("appuser", "forgotten");
            game.Settings = game.Settings with { DevelopmentServerAddress = hasDevelopmentServer ? "https://dev.invalid" : "" };
            // With a development address the forgotten account is tried twice, so both logins have
            // to be refused; without one a single refusal is enough.
            game.AnswerNext("/login", [.. Enumerable.Repeat(Code(16), tries)]);
        });

        var logins = game.Sent("/login");
        Assert.Equal(tries, logins.Count(login => (string?)login["userId"] == "forgotten"));
        // The first login carries the password of the forgotten account and the last one that of
        // its replacement, which must be a new one.
        Assert.NotEqual((string?)logins[0]["payload"]!["pass"], (string?)logins[^1]["payload"]!["pass"]);
        Assert.Equal(Assert.Single(game.Server.Accounts.Ids), Preferences.GetText("appuser"));
    }

    [Fact]
    public void A_refused_login_without_an_account_keeps_the_password_and_makes_the_account()
    {
        using var game = TestGame.Start(StartAt.Notice);
        game.AnswerNext("/login", Code(16));
        game.Await(game.Client.AppLoginRequest());

        // Puts the passwords of all logins and registrations together. One distinct value means
        // that the refusal made no new password, unlike for an account that was already stored.
        var passwords = game.Sent("/login").Concat(game.Sent("/register")).Select(sent => (string?)sent["payload"]!["pass"]);
        Assert.Single(passwords.Distinct());
        Assert.Equal(NetworkManager.UserId, Assert.Single(game.Server.Accounts.Ids));
    }

    [Fact]
    public void An_account_found_on_the_development_server_plays_there()
    {
        using var game = TestGame.Start(prepare: game =>
        {
            // The development address leads to the same test server, so after the one refusal the
            // second try finds the account there. From then on the path and the appId carry
            // zu_test.
            game.Settings = game.Settings with { DevelopmentServerAddress = game.Server.Address };
            game.AnswerNext("/login", Code(16));
        });

        Assert.Equal("zu_test", (string?)Assert.Single(game.Sent("/zu_test/book/list"))["appId"]);
        Assert.Single(game.Server.Accounts.Ids);
    }

    [Fact]
    public void A_registration_that_is_already_done_is_not_repeated()
    {
        using var game = TestGame.Start();
        // Code 31 counts as success: the two requests are the one from the start and this one,
        // with no repeat.
        game.AnswerNext("/register", Code(31));
        game.Await(game.Client.AppRegisterRequest());
        Assert.Equal(2, game.Network.Count("/register"));
    }

    /// <summary>
    /// The system name and the model are joined by a bar. For Android only the part between
    /// "Android OS " and the slash is kept, its trailing space included. A model of 200 letters is
    /// cut: "Linux|" takes 6 of the 94 characters and leaves 88.
    /// </summary>
    [Theory]
    [InlineData("Linux 6.1/x", 1, "Linux 6.1/x|M", 13)]
    [InlineData("Android OS 10 / API-29", 1, "10 |M", 5)]
    [InlineData("Linux", 200, "Linux|MM", 94)]
    public void The_device_is_described_briefly(string system, int modelLength, string start, int length)
    {
        var text = NetworkManager.DescribeDevice(system, new string('M', modelLength));
        Assert.Equal((start, length), (text[..start.Length], text.Length));
    }

    [Theory]
    [InlineData("1.0.0", 3600, null, "maintenance")]
    [InlineData("1.0.0", 3600, "noon", "maintenance")]
    [InlineData("1.0.0", -3600, "noon", "")]
    [InlineData("1.0.0.0", 0, null, "update")]
    [InlineData("0.9", 0, null, "")]
    [InlineData("soon", 0, null, "")]
    public void The_gate_locks_only_for_maintenance_or_an_update(string version, int endsIn, string? time, string panel)
    {
        using var game = TestGame.Start(StartAt.Notice);
        // The names are appended, so a panel shown twice or both panels together would fail the
        // comparison.
        var shown = "";
        game.ExpectError("\"soon\" cannot be read");
        game.Bus.OnShowMaintenancePanel += () => shown += "maintenance";
        game.Bus.OnShowNewVersionPanel += () => shown += "update";
        game.Server.Settings.Version = version;
        game.Server.Settings.Maintenance = endsIn == 0 ? 0 : TimeUtils.CurrentUnixTimeSeconds + endsIn;
        game.AnswerNext("/timeservice", time == null ? [] : [time]);
        // The handlers, the settings and the time answer must be in place by now, since the gate
        // is judged after the notice.
        game.PassNotice();
        game.Seconds(10);

        Assert.Equal(panel, shown);
        // POST requests may go out only when no panel is shown, so a locked gate also holds back
        // the login.
        Assert.Equal(panel == "", game.Network.Requests.Any(sent => sent.Method == "POST"));
    }

    [Fact]
    public void Settings_without_a_version_are_asked_for_again_and_the_good_ones_kept()
    {
        using var game = TestGame.Start(prepare: game => game.AnswerNext("/settings", "", "{}"));
        // Three requests are the two useless answers, an empty one and one without a version, and
        // then the good one.
        Assert.Equal((3, "1.0.0"), (game.Network.Count("/settings"), ConfigManager.AppSettingsData.Version));
    }

    [Fact]
    public void The_server_is_pinged_on_resuming_and_every_minute()
    {
        using var game = TestGame.Start();
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        game.Seconds(1);
        // Resuming sends one ping at once, and the minute that follows adds exactly one more.
        Assert.Equal(1, game.Network.Count("/ping"));
        game.Seconds(60);
        Assert.Equal(2, game.Network.Count("/ping"));
    }
}
