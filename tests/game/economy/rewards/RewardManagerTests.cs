/*
 * Checks when the RewardManager asks the server for the profile, and when it opens the calendar
 * and the quest window or accepts incomes. The tests count the requests on the network, put
 * prepared answers before the next one and move the clock past a countdown or a retry. A count is
 * taken after a second of play, so that the requests of the start are already in it. WasAskedFor
 * tells whether the UIManager holds a window.
 */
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

        // Leaves one second of the countdown. After 0.9 seconds it still has 0.1 to go and nothing
        // may be asked; 0.5 more carry it past the end, and the profile brings the third key.
        game.Clock.Advance(TimeSpan.FromSeconds(rewards.EnergyCountdownRemaining - 1));
        game.Seconds(0.9);
        Assert.Equal(asked, game.Network.Count(ProfilePath));
        game.Seconds(0.5);
        Assert.Equal(3, game.Get<InventoryManager>().Count("key"));

        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Seconds(1);
        // Only the one request for the returned key has been added: with the ring full, an hour
        // passes without another.
        Assert.Equal((asked + 1, false), (game.Network.Count(ProfilePath), rewards.IsEnergyRestoreAvailable));
    }

    [Fact]
    public void A_failed_profile_is_asked_for_again_after_five_seconds()
    {
        using var game = TestGame.Start(keys: 2);
        game.Seconds(1);
        game.ExpectError("AppProfileGetRequest.Exception");
        // The first profile read after the countdown gets an answer that cannot be taken in, which
        // raises the expected error and leaves the keys at 2. The retry gets the server's real
        // answer: none yet after 4.9 seconds, there after 5.4.
        game.AnswerNext(ProfilePath, Wire.Ok(new { country = "XX" }));

        game.Clock.Advance(TimeSpan.FromMinutes(20));
        game.Seconds(4.9);
        Assert.Equal(2, game.Get<InventoryManager>().Count("key"));
        game.Seconds(0.5);

        Assert.Equal(3, game.Get<InventoryManager>().Count("key"));
    }

    [Fact]
    public void A_profile_asked_for_while_an_older_one_is_on_its_way_is_read_after_it()
    {
        using var game = TestGame.Start(crystals: 5);
        var rewards = game.Get<RewardManager>();
        game.Seconds(1);

        // The server grants a purchase just after it has answered the profile read that is under way, and the check
        // of that purchase asks for the profile before the older answer is taken in.
        using var granted = new ManualResetEventSlim();
        // Returning false loses no request; the hook only serves as a moment right after the
        // server's answer. The event lets it credit the 150 crystals once, though the second
        // profile read passes here too.
        game.Network.Loses = request =>
        {
            if (request.Path.EndsWith(ProfilePath) && !granted.IsSet)
            {
                game.Server.Crystals += 150;
                granted.Set();
            }

            return false;
        };
        rewards.UpdateProfile();
        game.Frames(1);
        // Blocks without running a frame, so the game cannot take in the older answer before the
        // second read is asked for.
        Assert.True(granted.Wait(TimeSpan.FromSeconds(30)));
        rewards.UpdateProfile();
        game.Seconds(2);

        Assert.Equal((155, 155), (game.Server.Crystals, game.Get<InventoryManager>().Count("crystal")));
    }

    /// <summary>
    /// Day 0 is the available one; 1 and 99 stand for days still to wait. A first run opens the
    /// calendar only in the menu, a later one also on entering the book, and the loader never does.
    /// </summary>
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
            // Checked before each trigger, so four free choices are shown to be too few; the fifth
            // brings the window.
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
        // The accepted income is unknown to the server, and its refusal must not lead to another
        // read of the profile.
        Assert.Equal(profiles, game.Network.Count(ProfilePath));

        // Queues the list before asking for it, since the prepared answer goes to the next request
        // on that path. The second of play leaves room for an accept request to follow.
        void List(params object[] incomes)
        {
            game.AnswerNext("/income/list", Wire.Ok(new { incomes }));
            game.Client.AppIncomesListRequest();
            game.Seconds(1);
        }
    }

    /// <summary>
    /// Being held by the UIManager is enough here; the window need not be open or visible yet.
    /// </summary>
    private static bool WasAskedFor(TestGame game, Enums.UIBaseType window) => game.Get<UIManager>().GetWindow(window) != null;
}
