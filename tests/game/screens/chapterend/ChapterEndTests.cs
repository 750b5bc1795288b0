namespace Amberlane.Game.Tests;

public sealed class ChapterEndTests
{
    private static readonly TestBook Short = new("""
        SetLocation$Set$quay$ToMiddle
        Say$Middle$The end$null$neutral
        """);

    [Fact]
    public void The_reward_flies_to_the_counter_and_the_player_ends_in_the_menu()
    {
        using var game = Finish(keys: 1);
        Assert.True(game.Sees("End of chapter 1"));
        Assert.True(game.Sees("On to chapter 2"));
        game.Picture("ChapterEndWindow");

        game.Tap("Main menu");
        game.Seconds(0.5);
        game.Picture("ChapterEndWindow_flight");
        Assert.Equal("20", Crystals(game));
        Assert.Single(game.Find<TopPanel>().cryContainer.FindAll<UIInfoBubble>());
        game.Seconds(0.7);


        game.WaitForText("Next key in");
        Assert.Equal(Enums.SceneViewType.MenuView, game.Get<SceneViewManager>().CurrentViewType);
        Assert.Equal(["harbourch_1"], GameManager.GameState!.InventoryManagerState.ChaptersComplete);
        Assert.Equal(30, game.Server.Crystals);
    }

    private static string Crystals(TestGame game) => game.Find<TopPanel>().GetCurrencyIndicatorText(Enums.CurrencyType.Crystal);

    private static TestGame Finish(int keys = 3, string language = Languages.English)
    {
        var game = TestGame.Read(Short, crystals: 20, keys, language);
        game.ReadToEnd();
        game.Seconds(1.5);
        return game;
    }
}
