/*
 * Drives the quest manager with triggers and with quest lists put in place of the server's next
 * answer, then checks its lookups, its events and the analytics it sends. Serve keeps the order
 * that its tests depend on: the answer is queued first, and the refresh that takes it follows.
 */
namespace Amberlane.Game.Tests;

public sealed class QuestManagerTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(crystals: 0);

    private QuestManager Quests => _game.Get<QuestManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_quest_becomes_ready_is_reported_once_and_is_collected()
    {
        const string id = Constants.MakeFreeChoiceQuestId;
        for (var choice = 0; choice < 5; choice++)
        {
            // The check stands before the trigger, so the quest must still be in progress after
            // four choices; the fifth makes it ready.
            Assert.Equal("inProgress", Quests.GetDailyQuestData(id)!.state);
            Quests.TriggerDailyQuest(id);
            _game.Seconds(0.5);
        }

        // The restart loads the lists again with the quest still ready, and its event must not be
        // sent a second time.
        _game.Restart();
        Assert.Equal(("ready", true), (Quests.GetDailyQuestData(id)!.state, _game.Get<RewardManager>().AreAnyQuestsReady));
        Assert.Equal(["QuestName=daily_login", $"QuestName={id}"], _game.Events("DailyQuestCompleted", "QuestName"));

        var seen = new List<(int Crystals, float Progress)>();
        // The values are taken inside the event, which proves that the inventory and the progress
        // are already updated when listeners hear of it.
        Quests.OnQuestCollected += () =>
            seen.Add((_game.Get<InventoryManager>().Count("crystal"), Quests.CalculateDailyQuestProgress()));
        _game.Await(Quests.CollectDailyQuest(id));

        Assert.Equal([(2, 10 / 80f)], seen);
    }

    [Theory]
    [InlineData("ready ready", 1)]
    [InlineData("ready completed idle ready", 1)]
    [InlineData("ready inProgress ready", 2)]
    public void A_quest_is_reported_again_only_after_it_was_seen_in_progress(string states, int reports)
    {
        // In the second case completed and idle pass between two ready states without a new
        // report; inProgress, in the third, allows one again.
        foreach (var state in states.Split(' '))
        {
            Serve(new { id = "read", state, tasks = new[] { new { type = "complete_chapter", extra = "harbour_v2" } } });
        }

        Assert.Equal(
            reports, _game.Events("DailyQuestCompleted").Count(sent => sent == "QuestName=read BookName=harbour BookVersion=2"));
    }

    [Theory]
    [InlineData("idle", "completed", "ready", 50)]
    [InlineData("inProgress", "completed", "completed", 100)]
    [InlineData("completed", "completed", "completed", 100)]
    public void Any_stage_of_a_group_leads_to_the_current_one(string hundred, string ten, string fifty, int current)
    {
        // The stages are served as 100, 10, 50, so the result cannot rest on their place in the
        // list. With 10 completed and 50 ready the current stage is 50; with 50 completed too it
        // is 100, which stays current once it is completed itself.
        Serve(Stage(100, hundred), Stage(10, ten), Stage(50, fifty));

        Assert.All(["s10", "s50", "s100"], id => Assert.Equal($"s{current}", Quests.GetQuestData(id)!.id));
        Assert.Equal((7, current), (Quests.GetGroupedAchievementCurProgress("g"), Quests.GetGroupAchievementTotalProgress("g")));
        Assert.Equal(("", 0), (Quests.GetCurAchievementIdFromGroup("none"), Quests.GetGroupedAchievementCurProgress("none")));
        // CurrentTask comes from star "2", while totalStars "many" is no number and is sent as 0.
        // SingleOrDefault gives null when nothing was sent and throws on a second event.
        Assert.Equal(
            fifty == "ready" ? "AchievementName=s50 CurrentTask=2 MaxTasks=0 Score=7 TaskScore=50" : null,
            _game.Events("AchievementStageCompleted").SingleOrDefault());

        static object Stage(int total, string state)
        {
            var attributes = new { group = "g", star = "2", totalStars = "many" };
            var tasks = new[] { new { progress = 7, total, attributes } };
            return new { id = $"s{total}", state, achievement = true, attributes, tasks };
        }
    }

    [Fact]
    public void A_drawing_quest_is_found_by_its_own_book_and_commands_only()
    {
        string[]? ready = null;
        _game.Bus.OnDrawingQuestReady += ids => ready = ids;
        var tasks = new[] { new { type = "drawing_harbour_ch_3_S1" }, new { type = "drawing_harbour_ch_4_V2" } };
        _game.AnswerNext("/drawings/list", Wire.Ok(new { quests = new[] { new { id = "art", state = "ready", tasks } } }));

        _game.Await(Quests.UpdateDrawingQuestList());

        Assert.Equal(["art"], ready!);
        // Names must match whole: "harb" and "our" are parts of the book's name and find nothing,
        // as "V" finds nothing for V2 below.
        Assert.Equal(["harbour"], new[] { "harbour", "harb", "our", "drawing" }.Where(Quests.DrawingQuestExistsForBook));
        Assert.Equal(
            ["art", "", null],
            new[] { "ch_3", "ch_4", "" }.Select(chapter => Quests.GetDrawingQuestIdForCmd("harbour", chapter, "S1")));
        // An empty id does not mean that no quest covers the command: here the id is empty, yet
        // the next check finds the quest ready.
        Assert.Equal("", Quests.GetDrawingQuestIdForCmd("harbour", "ch_4", "V2"));
        Assert.True(Quests.DrawingQuestReadyForCmd("harbour", "ch_4", "V2"));
        Assert.False(Quests.DrawingQuestExistsForCmd("harbour", "ch_4", "V"));
    }

    [Fact]
    public void A_faulty_list_is_logged_and_the_refresh_goes_on()
    {
        _game.ExpectError("[TEST]: UpdateQuestList ");
        _game.Seconds(1);
        var drawingLists = _game.Network.Count("/drawings/list");

        Serve(new { id = "taskless", state = "ready" });

        // The quest without tasks makes the first list fail once; the drawings must still be
        // requested after it.
        Assert.Equal((1, drawingLists + 1), (_game.Logged("[TEST]: UpdateQuestList "), _game.Network.Count("/drawings/list")));
    }

    private void Serve(params object[] quests)
    {
        _game.AnswerNext("/quest/list", Wire.Ok(new { quests }));
        _game.Await(Quests.UpdateAllQuestLists());
    }
}
