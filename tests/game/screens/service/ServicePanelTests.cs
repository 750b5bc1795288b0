/*
 * Tests the panels that can hold a player up before the menu: the notice, the maintenance message
 * and the offer of a newer version. The games start at the notice, which leaves time to change the
 * server's settings before PassNotice lets the start go on. A row with a null picture takes none.
 * The last two tests also require that the stopped game sends nothing further.
 */
namespace Amberlane.Game.Tests;

public sealed class ServicePanelTests
{
    [Theory]
    [InlineData("English", "Dear players!", "UIGameInfoPanel")]
    [InlineData("Russian", "Уважаемые игроки!", "UIGameInfoPanel.ru")]
    [InlineData("French", "Dear players!", null)]
    public void The_notice_speaks_the_players_language_and_is_gone_once_closed(string language, string header, string? picture)
    {
        using var game = TestGame.Start(StartAt.Notice, language: language);
        game.Seconds(0.5);
        Assert.True(game.Sees(header));
        if (picture != null)
        {
            game.Picture(picture);
        }

        game.Tap("OK");

        // The panel must have left the tree, not just be hidden.
        Assert.Null(game.Root.Find<UIGameInfoPanel>());
    }

    [Theory]
    [InlineData("English", 0, "Server maintenance till 3/4/2027 11:30:00 PM.", "UIMaintenancePanel")]
    [InlineData("Russian", 0, "Технические работы до 04.03.2027 23:30:00.", "UIMaintenancePanel.ru")]
    [InlineData("English", 3, "Server maintenance till 3/5/2027 2:30:00 AM.", null)]
    public void Maintenance_says_when_it_ends_and_nothing_more_is_sent(string language, int hoursEast, string text, string? picture)
    {
        using var game = TestGame.Start(StartAt.Notice, language: language);
        // Zone and maintenance are set while the notice still holds the game, before it has asked
        // for the settings.
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("device", TimeSpan.FromHours(hoursEast), "device", "device");
        // The end is given in UTC and shown in the device's zone: 23:30 on 4 March becomes 2:30 on
        // 5 March three hours further east.
        game.Server.Settings.Maintenance = new DateTimeOffset(2027, 3, 4, 23, 30, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        game.PassNotice();

        game.WaitForText(text);

        AssertStaysSilent(game);
        if (picture != null)
        {
            game.Picture(picture);
        }
    }

    [Theory]
    [InlineData("https://amberlane.example/download", "English", "Update", "New version is available!", "UINewVersionPanel")]
    [InlineData("https://amberlane.example/download", "Russian", "Обновить", "Новая версия доступна!", "UINewVersionPanel.ru")]
    [InlineData("file:///bin/sh", "English", "Update", "New version is available!", null)]
    public void A_newer_version_offers_its_page_if_that_is_a_web_page(
        string page, string language, string button, string text, string? picture)
    {
        using var game = TestGame.Start(StartAt.Notice, language: language);
        game.Server.Settings.Version = "1.1.0";
        game.Server.Settings.UpdatePage = page;
        game.PassNotice();

        game.Tap(button);

        // The null picture also marks the row whose page is no web address: there the button is
        // offered, but a tap must open nothing. A new row with a web page therefore needs a
        // picture name.
        Assert.Equal(Enumerable.Repeat(new Uri(page), picture == null ? 0 : 1), game.OpenedPages);
        AssertStaysSilent(game);
        Assert.True(game.Sees(text));
        if (picture != null)
        {
            game.Picture(picture);
        }
    }

    private static void AssertStaysSilent(TestGame game)
    {
        game.Seconds(70);
        // The list covers the whole run, so one more request of any kind during the 70 seconds
        // would fail the test.
        Assert.Equal(["/timeservice", "/zu/settings"], game.Network.Requests.Select(request => request.Path));
    }
}
