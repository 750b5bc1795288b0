namespace Amberlane.Game.Tests;

public sealed class TopPanelTests
{
    [Fact]
    public void Looks()
    {
        using var game = TestGame.Start(crystals: 148, keys: 2);
        game.WaitFor<TopPanel>();
        game.WaitForText("148");
        game.Seconds(2);
        game.Picture("TopPanel");
    }
}
