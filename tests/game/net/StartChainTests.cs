/*
 * Cuts the network at one chosen request of the start-up chain and checks that loading stops at
 * the progress listed for that path, with a single connection message on the screen, until the
 * network is restored and the start runs on to 1.
 */
namespace Amberlane.Game.Tests;

public sealed class StartChainTests
{
    /// <summary>The server goes away just as the chain reaches that request, and comes back a while later.</summary>
    [Theory]
    [InlineData("/zu/settings", 0f)]
    [InlineData("/uuid/create", 0.1f)]
    [InlineData("/register", 0.1f)]
    [InlineData("/login", 0.1f)]
    [InlineData("/time", 0.5f)]
    [InlineData("/zu/book/list", 0.5f)]
    [InlineData("/storage/get", 0.6f)]
    [InlineData("/zu/daypass/get", 0.7f)]
    [InlineData("/profile/get", 0.7f)]
    public void Every_step_says_why_it_waits_and_goes_on_when_the_server_is_back(string path, float progress)
    {
        var progresses = new List<float>();
        using var game = TestGame.Start(StartAt.Notice, prepare: game =>
        {
            var cut = false;
            // The flag never falls back once a path has matched, so later requests are dropped
            // too, whatever their path.
            game.Network.Drops = request => cut |= request.Path == path;
        });
        game.Get<EventManager>().LoaderStateUpdated += (state, value) =>
        {
            if (state == Enums.LoaderStateEnum.Auth)
            {
                progresses.Add(value);
            }
        };
        game.PassNotice();

        game.WaitForText(NetworkManager.ConnectionMessage);
        game.Seconds(30);
        // Max throws on an empty list, and a cut at the first request may leave no Auth progress
        // to record.
        Assert.Equal(progress, progresses.DefaultIfEmpty(0).Max());
        Assert.Single(game.VisibleTexts(), NetworkManager.ConnectionMessage);

        game.Network.Restore();
        game.WaitForStartUp();
        game.WaitForClosed<LineInfoPopUp>();
        Assert.False(game.Sees(NetworkManager.ConnectionMessage));
        Assert.Equal(1f, progresses.Max());
    }
}
