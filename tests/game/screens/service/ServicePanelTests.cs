using System.Globalization;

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

        Assert.Null(game.Root.Find<UIGameInfoPanel>());
    }

    [Fact]
    public void Maintenance_says_when_it_ends_and_nothing_more_is_sent()
    {
        using var game = TestGame.Start(StartAt.Notice);
        var end = game.Clock.GetUtcNow().AddHours(3).ToUnixTimeSeconds();
        game.Server.Settings.Maintenance = end;
        game.PassNotice();

        game.WaitForText($"Server maintenance till {DateTime.UnixEpoch.AddSeconds(end).ToString(CultureInfo.CurrentCulture)}.");

        AssertStaysSilent(game);
        game.Picture("UIMaintenancePanel");
    }

    [Theory]
    [InlineData("https://amberlane.example/download", 1)]
    [InlineData("file:///bin/sh", 0)]
    public void A_newer_version_offers_its_page_if_that_is_a_web_page(string page, int opened)
    {
        using var game = TestGame.Start(StartAt.Notice);
        game.Server.Settings.Version = "1.1.0";
        game.Server.Settings.UpdatePage = page;
        game.PassNotice();

        game.Tap("Update");

        Assert.Equal(Enumerable.Repeat(new Uri(page), opened), game.OpenedPages);
        AssertStaysSilent(game);
        Assert.True(game.Sees("New version is available!"));
        if (opened > 0)
        {
            game.Picture("UINewVersionPanel");
        }
    }

    private static void AssertStaysSilent(TestGame game)
    {
        game.Seconds(70);
        Assert.Equal(["/timeservice", "/zu/settings"], game.Network.Requests.Select(request => request.Path));
    }
}
