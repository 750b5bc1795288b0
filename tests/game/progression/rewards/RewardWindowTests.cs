/*
 * Walks through the rewards window and the notices that appear beside the story: the tabs, a quest
 * earned by paid choices, the quest pop-up and the achievement toast. Tests that need the pop-up
 * switch ShowsQuestInfo on in prepare and then make five free choices, which finish a stage of the
 * daily quest. Each test creates its own game, as the language, the book and the balance differ.
 */
namespace Amberlane.Game.Tests;

public sealed class RewardWindowTests
{
    [Theory]
    [InlineData(Languages.English, "", "Left today:", "Quests", "Achievements")]
    [InlineData("Russian", ".ru", "Осталось сегодня:", "Задания", "Достижения")]
    public void Each_tab_lists_its_rows_one_for_a_group(
        string language, string suffix, string leftToday, string quests, string achievements)
    {
        using var game = TestGame.Start(language: language);
        game.MakeFreeChoices(10);
        game.Tap(game.Find<UIRewardMenuButton>());
        game.WaitFor<RewardWindow>();
        Assert.Equal(
            ["daily_login", "start_chapter", "make_free_choice", "complete_chapter", "watch_ad"],
            game.Rows<DailyQuestItem>().Select(row => row.QuestId));
        Assert.Contains($"|{leftToday}|", game.RowOf("watch_ad").Texts());
        game.Picture($"RewardWindow{suffix}");

        game.Tap(quests);
        Assert.Equal(2, game.Rows<QuestItem>().Count);
        game.Picture($"RewardWindow.Quests{suffix}");

        game.Tap(achievements);
        // A group of stages gives a single row, so this counts groups and not stages.
        Assert.Equal(4, game.Rows<QuestItem>().Count);
        game.Picture($"RewardWindow.Achievements{suffix}");
    }

    [Fact]
    public void A_quest_is_collected_after_three_paid_choices()
    {
        const string option = """{ "Cost": { "Id": "crystal", "Count": 2 } }""";
        // The menus are commands 2, 3 and 4, which the records name V2 to V4. Both answers of a
        // menu lead to the next command, so the choice changes the cost and not the path.
        var menus = Enumerable.Range(2, 3).ToList();
        var commands = menus.Select(at => $"SayMenu$Tea?$You$neutral$Yes$No$ -> {at + 1} {at + 1} | ");
        var book = Chapters.Of(string.Concat(commands) + "one | two");
        var records = menus.Select(at => $$"""{ "CmdId": "V{{at}}", "Options": [{{option}}, {}] }""");
        // The first option costs 2 and the second is free, so 6 crystals pay for exactly three
        // "Yes" answers. The 10 at the end is then the quest's reward alone.
        using var game = TestGame.Read(book with { Cmds = $"\"SayMenuCmdData\": [{string.Join(',', records)}]" }, crystals: 6);
        menus.ForEach(_ => game.Choose("Yes"));
        game.Next();
        game.WaitForLine();
        game.GoHome();
        game.OpenRewards();
        game.Tap("Quests");

        game.Collect(game.RowOf("treat_yourself"));

        game.AssertCrystals(10);
        Assert.Contains("|Done|", game.RowOf("treat_yourself").Texts());
    }

    [Fact]
    public void In_the_menu_another_tab_closes_the_window_however_it_was_opened()
    {
        using var game = TestGame.Start();
        game.OpenRewards();

        game.Tap("Featured");

        game.WaitForClosed<RewardWindow>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pop_up_leads_a_reader_to_the_rewards_and_returns_unless_switched_off(bool switchOff)
    {
        using var game = TestGame.Start(book: Chapters.Of("one | two"), prepare: game => game.ShowsQuestInfo = true);
        game.OpenBook();
        game.WaitForLine();
        game.MakeFreeChoices(5);
        game.WaitFor<QuestInfoPopUp>();
        game.PictureInBothLanguages("QuestInfoPopUp");
        if (switchOff)
        {
            game.Tap("Don’t show this again");
        }

        game.Tap("See my rewards");
        game.WaitFor<RewardWindow>();
        game.Seconds(1);
        // The banner gives way to the rewards window and must return once that is closed.
        Assert.False(game.Services.Adverts.IsBannerVisible);
        var crystals = game.Server.Crystals;
        game.Collect(game.RowOf("daily_login"));
        game.AssertCrystals(crystals + 2);
        game.Tap(game.Find<UILogo>().Node.FindByName("close")!);
        game.WaitForClosed<RewardWindow>();
        game.Seconds(1);
        Assert.True(game.Services.Adverts.IsBannerVisible);
        Assert.Equal(!switchOff, game.Get<RewardManager>().IsNeedToShowQuestInfoPopUp);

        // One more choice is enough to bring the pop-up back, unless the reader has switched it
        // off; the manager's flag and the screen must agree.
        game.MakeFreeChoices(1);
        game.Seconds(1);
        Assert.Equal(!switchOff, game.Find<QuestInfoPopUp>().IsOpened());
    }

    [Theory]
    [InlineData(Languages.English)]
    [InlineData("Russian")]
    public void Taps_meant_for_the_line_leave_the_pop_up_as_it_came(string language)
    {
        using var game = TestGame.Start(book: Chapters.Of("one | two"), language: language, prepare: game => game.ShowsQuestInfo = true);
        game.OpenBook();
        game.WaitForLine();
        // The box is measured before the pop-up comes up, so the taps go where a reader was
        // already tapping.
        var box = ((Component)game.Player.CurrentView!).Node.FindByName("box")!.WorldRect;
        game.MakeFreeChoices(5);
        var popUp = game.WaitFor<QuestInfoPopUp>();

        // A reader taps the line's box to read on, over and over, before seeing what has come up.
        foreach (var spot in new[] { 0.5f, 0.2f, 0.8f })
        {
            // Lerp runs along the box's diagonal: the middle, then a fifth and four fifths of the
            // way.
            game.Tap(Vector2.Lerp(box.Min, box.Max, spot));
            game.Seconds(0.3);
        }

        Assert.True(popUp.IsOpened());
        Assert.False(popUp.Node.Find<Toggle>()!.IsOn);
    }

    [Theory]
    [InlineData(Languages.English, "", "helm")]
    [InlineData("Russian", ".ru", "noor")]
    public void An_achievement_is_announced_for_ten_seconds(string language, string suffix, string achievement)
    {
        using var game = TestGame.Read(Chapters.Of("one | two"), language: language);
        game.WaitForLine();

        game.Get<InventoryManager>().AddAchievement(achievement);
        var toast = game.WaitFor<AchievementPanel>();
        // 9.5 seconds lie within the ten and the further second ends at 10.5, so the toast must be
        // shown at the first check and gone at the second.
        game.Seconds(9.5);
        Assert.True(game.Sees(LocalizationUtils.GetTranslation($"harbour/achievements/{achievement}")!));
        game.Picture("AchievementPanel" + suffix);

        game.Seconds(1);
        Assert.False(toast.IsOpened());
    }
}
