/*
 * Checks how a row of the rewards window presents a quest: its order, reward, countdown, stars and
 * the steps of its collection. The first test earns an achievement by play; the others pass
 * made-up quests to Show, which opens the window on the Quests tab and answers one list request
 * with them.
 */
namespace Amberlane.Game.Tests;

public sealed class QuestRowTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(crystals: 0);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void One_row_collects_each_stage_of_an_achievement_and_gains_its_stars()
    {
        _game.MakeFreeChoices(40);
        _game.OpenRewards();
        _game.Tap("Achievements");
        var row = _game.RowOf("own_mind");
        Assert.Equal(0, Stars());

        _game.Collect(row);
        _game.AssertCrystals(5);
        // Forty choices finish two stages at once, so after the first is paid the same row offers
        // the second, worth 10, with one star lit.
        Assert.Equal(("Choices made|40/40|10|Collect", 1), (row.Texts(), Stars()));

        // A list that arrives during the flight does not offer the stage again.
        _game.Tap(row.Button());
        _game.Await(_game.Get<QuestManager>().UpdateQuestList());
        Assert.False(row.Button().Interactable);
        _game.Seconds(4);
        _game.AssertCrystals(15);
        Assert.Equal(("Choices made|40/100|20|Collect", 2), (row.Texts(), Stars()));
        _game.Picture("RewardWindow.Stars");

        int Stars() => row.Node.FindAll<RateUsStarWidget>().Count(star => star.IsLit);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3000, 1)]
    public void Only_a_countdown_that_ran_fetches_the_list_at_its_end(int millisLeft, int refreshes)
    {
        // The time left is the duration less the time since the start: 8000 - 5000 = 3000 ms runs
        // out within the six seconds below, while 5000 - 5000 = 0 leaves nothing to count down.
        Show(new { id = "timed", state = "inProgress", sinceStartedMillis = 5000, durationMillis = 5000 + millisLeft });
        // Show has made a list request of its own, so the count is taken after it.
        var before = _game.Network.Count("/quest/list");

        _game.Seconds(6);

        Assert.Equal(refreshes, _game.Network.Count("/quest/list") - before);
    }

    [Fact]
    public void Rows_follow_the_list_in_its_order_and_a_VIP_reward_has_its_own_unit()
    {
        _game.Server.Accounts.GrantVip(NetworkManager.UserId, TimeSpan.FromDays(3));
        _game.Await(_game.Client.AppProfileGetRequest());
        var (reward, vipReward) = (new { vipHour = 3 }, new { vipDay = 1 });

        // The orders are text but compare as numbers: 9 comes before 10, where text order would
        // put 10 first.
        Show(
            new { id = "late", state = "ready", attributes = new { order = "10" } },
            new { id = "early", state = "ready", attributes = new { order = "9" }, reward, vipReward });

        Assert.Equal(["early", "late"], _game.Rows<QuestItem>().Select(row => row.QuestId));
        // The player has VIP, so the row shows the one day of vipReward and not the three hours of
        // reward.
        Assert.StartsWith("early|1 d of VIP|", _game.RowOf("early").Texts());
    }

    [Theory]
    [InlineData("inProgress idle idle idle", "4", 0, 3)]
    [InlineData("completed ready idle idle", "4", 1, 3)]
    [InlineData("completed completed inProgress idle", "4", 2, 3)]
    [InlineData("completed completed completed ready", "4", 3, 3)]
    [InlineData("completed completed completed completed", "4", 3, 3)]
    [InlineData("completed completed inProgress idle", "2", 2, 2)]
    public void The_stars_are_those_that_the_finished_stages_earned(string states, string totalStars, int lit, int shown)
    {
        var stages = states.Split(' ').Select((state, index) =>
        {
            var attributes = new { group = "g", star = $"{index + 1}", totalStars };
            var tasks = new[] { new { progress = 0, total = (index + 1) * 10, attributes } };
            return new { id = $"s{index}", state, achievement = true, attributes, tasks };
        });
        Show([.. stages]);
        _game.Tap("Achievements");
        _game.Seconds(3);

        var stars = _game.Rows<QuestItem>().Single().Node.FindAll<RateUsStarWidget>().FindAll(star => star.Node.ActiveInTree);
        // There is room for three stars: a totalStars of 4 shows 3, and four completed stages
        // light 3, while a totalStars of 2 shows 2. A ready stage is not yet finished, so
        // "completed ready" lights 1.
        Assert.Equal((lit, shown), (stars.Count(star => star.IsLit), stars.Count));
    }

    private void Show(params object[] quests)
    {
        _game.OpenRewards();
        _game.Tap("Quests");
        _game.AnswerNext("/quest/list", Wire.Ok(new { quests }));
        _game.Await(_game.Client.AppQuestListRequest());
    }
}
