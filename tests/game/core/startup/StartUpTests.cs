namespace Amberlane.Game.Tests;

public class StartUpTests
{
    [Fact]
    public void A_returning_player_reaches_the_menu()
    {
        using var game = TestGame.Start();

        game.WaitFor<TopPanel>();

        Assert.Equal(Enums.SceneViewType.MenuView, game.Get<SceneViewManager>().CurrentViewType);
        Assert.Equal("MenuMainTheme", game.Get<SoundManager>().MusicSource.Clip?.Name);
    }
}
