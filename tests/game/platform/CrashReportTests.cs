/*
 * Checks that an exception report carries the server, view, book and chapter of the moment, and
 * that the game runs without the reporting service.
 */
using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

public sealed class CrashReportTests
{
    [Fact]
    public void A_report_says_where_the_player_is()
    {
        using var game = TestGame.Start();
        // The two trailing blanks are part of the result: in the menu the book and chapter keys
        // are empty.
        Assert.Equal("Production MenuView  ", Whereabouts());
        game.OpenBook("harbour");
        Assert.Equal("Production GameplayView harbour ch_1", Whereabouts());
        Assert.Equal(NetworkManager.UserId, (string?)game.Reported("user").Last(line => line.Name == "crash").Value);

        // Logs a fresh exception on each call and reads the last one recorded, so the keys
        // describe the present moment.
        string Whereabouts()
        {
            game.Plugins.CrashlytisLogException(new TimeoutException());
            var keys = game.Reported("exception")[^1].Value["keys"]!;
            return $"{keys["__Server"]} {keys["__CurView"]} {keys["__CurBookId"]} {keys["__CurChapterId"]}";
        }
    }

    [Fact]
    public void The_game_starts_without_the_service_and_reports_nothing()
    {
        using var game = TestGame.Start(prepare: game =>
        {
            game.ExpectError("Could not resolve all Firebase dependencies: Unavailable");
            game.Services.Analytics.Status = DependencyStatus.Unavailable;
        });
        game.Plugins.CrashlytisLog("Lost");

        Assert.False(PluginsManager.IsFirebaseReady);
        // The missing file shows that nothing was written, not even the message logged above.
        Assert.False(File.Exists(Path.Combine(game.Runtime.Options.DataFolder, LocalAnalytics.FileName)));
    }
}
