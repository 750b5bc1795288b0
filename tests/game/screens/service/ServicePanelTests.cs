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

    [Theory]
    [InlineData("English", "Server maintenance till 3/4/2027 1:30:00 PM.", "UIMaintenancePanel")]
    [InlineData("Russian", "Технические работы до 04.03.2027 13:30:00.", "UIMaintenancePanel.ru")]
    public void Maintenance_says_when_it_ends_and_nothing_more_is_sent(string language, string text, string picture)
    {
        using var game = TestGame.Start(StartAt.Notice, language: language);
        game.Server.Settings.Maintenance = new DateTimeOffset(2027, 3, 4, 13, 30, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        game.PassNotice();

        game.WaitForText(text);

        AssertStaysSilent(game);
        game.Picture(picture);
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
