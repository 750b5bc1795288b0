namespace Amberlane.Game.Tests;

public sealed class RewardManagerTests
{
    private const string ProfilePath = "/profile/get";

    [Fact]
    public void A_key_returns_when_its_countdown_ends_and_a_full_ring_asks_for_nothing()
    {
        using var game = TestGame.Start(keys: 2);
        var rewards = game.Get<RewardManager>();
        game.Seconds(1);
        var asked = game.Network.Count(ProfilePath);

        game.Clock.Advance(TimeSpan.FromSeconds(rewards.EnergyCountdownRemaining - 1));
        game.Seconds(0.9);
        Assert.Equal(asked, game.Network.Count(ProfilePath));
        game.Seconds(0.5);
        Assert.Equal(3, game.Get<InventoryManager>().Count("key"));

        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Seconds(1);
        Assert.Equal((asked + 1, false), (game.Network.Count(ProfilePath), rewards.IsEnergyRestoreAvailable));
    }

    [Fact]
    public void A_failed_profile_is_asked_for_again_after_five_seconds()
    {
        using var game = TestGame.Start(keys: 2);
        game.Seconds(1);
        game.ExpectError("AppProfileGetRequest.Exception");
        game.AnswerNext(ProfilePath, Wire.Ok(new { country = "XX" }));

        game.Clock.Advance(TimeSpan.FromMinutes(20));
        game.Seconds(4.9);
        Assert.Equal(2, game.Get<InventoryManager>().Count("key"));
        game.Seconds(0.5);

        Assert.Equal(3, game.Get<InventoryManager>().Count("key"));
    }

    [Theory]
    [InlineData(Enums.SceneViewType.MenuView, true, 0, true)]
    [InlineData(Enums.SceneViewType.GameplayView, true, 0, false)]
    [InlineData(Enums.SceneViewType.GameplayView, false, 0, true)]
    [InlineData(Enums.SceneViewType.LoaderView, false, 0, false)]
    [InlineData(Enums.SceneViewType.MenuView, false, 1, false)]
    [InlineData(Enums.SceneViewType.MenuView, false, 99, false)]
    public void The_calendar_opens_on_arrival_while_the_day_is_available(
        Enums.SceneViewType view, bool isFirstRun, int day, bool opens)
    {
        using var game = TestGame.Start(isFirstRun ? StartAt.FirstBook : StartAt.Menu);
        var rewards = game.Get<RewardManager>();
        game.Until(() => rewards.payload != null);
        rewards.HandleSceneChange(view);
        Assert.False(WasAskedFor(game, Enums.UIBaseType.CalendarWindow));

        (rewards.IsCalendarRewardCollected, rewards.payload!.dayId) = (false, day);
        rewards.HandleSceneChange(view);

        Assert.Equal(opens, WasAskedFor(game, Enums.UIBaseType.CalendarWindow));
    }

    [Fact]
    public void A_reader_is_told_of_quests_once_the_first_three_are_ready()
    {
        using var game = TestGame.Read(new TestBook("Say$Middle$Hello$null$neutral"));
        game.Get<RewardManager>().IsNeedToShowQuestInfoPopUp = true;
        for (var choice = 0; choice < 5; choice++)
        {
            Assert.False(WasAskedFor(game, Enums.UIBaseType.QuestInfoPopUp));
            game.Get<QuestManager>().TriggerDailyQuest(Constants.MakeFreeChoiceQuestId);
            game.Seconds(0.5);
        }

        Assert.True(WasAskedFor(game, Enums.UIBaseType.QuestInfoPopUp));
    }

    [Fact]
    public void Only_incomes_of_VIP_time_are_accepted_and_a_refusal_ends_there()
    {
        using var game = TestGame.Start();
        var offerwall = new { id = "1", type = "is_reward" };
        game.Seconds(1);
        var profiles = game.Network.Count(ProfilePath);

        List(offerwall);
        Assert.Empty(game.Sent("/income/accept"));
        List(offerwall, new { id = "unknown", type = "vip" });

        Assert.Equal("""["unknown"]""", Assert.Single(game.Sent("/income/accept"))["payload"]!["incomeIds"]!.ToJsonString());
        Assert.Equal(profiles, game.Network.Count(ProfilePath));

        void List(params object[] incomes)
        {
            game.AnswerNext("/income/list", Wire.Ok(new { incomes }));
            game.Client.AppIncomesListRequest();
            game.Seconds(1);
        }
    }

    private static bool WasAskedFor(TestGame game, Enums.UIBaseType window) => game.Get<UIManager>().GetWindow(window) != null;
}
