namespace Amberlane.Game.Tests;

public sealed class RewardWindowTests
{
    [Theory]
    [InlineData(Languages.English, "", "Quests", "Achievements")]
    [InlineData("Russian", ".ru", "Задания", "Достижения")]
    public void Each_tab_lists_its_rows_with_one_for_each_group(string language, string suffix, string quests, string achievements)
    {
        using var game = TestGame.Start(language: language);
        game.MakeFreeChoices(10);
        game.OpenRewards();
        Assert.Equal(
            ["daily_login", "start_chapter", "make_free_choice", "complete_chapter", "watch_ad"],
            game.Rows<DailyQuestItem>().Select(row => row.QuestId));
        game.Picture($"RewardWindow{suffix}");

        game.Tap(quests);
        Assert.Equal(2, game.Rows<QuestItem>().Count);
        game.Picture($"RewardWindow.Quests{suffix}");

        game.Tap(achievements);
        Assert.Equal(4, game.Rows<QuestItem>().Count);
        game.Picture($"RewardWindow.Achievements{suffix}");
    }
}
