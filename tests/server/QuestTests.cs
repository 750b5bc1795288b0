/*
 * Checks daily quests, a timed quest, achievements and the reward calendar while moving the
 * server's time forward with Wait. The constructor opens a chapter, and xUnit builds a new
 * instance for each test, so each one starts from that state. Daily and Quest fetch the list again
 * on each call, so a state read after Wait reflects the time that has passed. Several assertions
 * put calls with side effects into a tuple, which C# evaluates from left to right.
 */
using System.Text.Json.Nodes;

namespace Amberlane.Server.Tests;

public class QuestTests : ServerTest
{
    private const string Total = "/dailyquest/total/collect";

    public QuestTests() => Me.Open();

    [Fact]
    public void Daily_stages_earn_the_total_and_the_daily_reset_clears_them()
    {
        (string, int, int) Choices() => Daily("make_free_choice") is var quest
            ? (quest.Text("state"), quest.Int("current"), quest.Int("tasks.0.progress"))
            : default;

        // The login quest pays 2 at once and 0 when repeated; collecting an unfinished quest pays
        // 0 as well.
        Assert.Equal((2, 0, 0), (Collect("daily_login"), Collect("daily_login"), Collect("make_free_choice")));
        Trigger(2);
        Assert.Equal((("ready", 1, 2), 1), (Choices(), Collect("make_free_choice")));
        // A trigger during the 60-second pause before the second stage is not counted, so progress
        // stays 0 instead of carrying over. The total is refused with 174 while a stage is still
        // open.
        Trigger(1);
        Assert.Equal((("idle", 2, 0), 60, 174), (Choices(), Daily("make_free_choice").Int("tillStart"), Me.Code(Total)));

        Wait(60);
        Trigger(2);
        Assert.Equal((1, ("completed", 3, 2)), (Collect("make_free_choice"), Choices()));
        Assert.Equal((15, 0, true), (Me.Gain(Total), Me.Gain(Total), Me.Ok("/dailyquest/list").Flag("totalRewarded")));

        // Tries both sides of the reset: one second before it the quest is still completed, and at
        // zero it is back in its first stage. With VIP, daily_login then pays 4 instead of 2.
        Wait(Me.Profile.Int("tillDailyQuests") - 1);
        Assert.Equal("completed", Daily("daily_login").Text("state"));
        Wait(1);
        GrantVip();
        Assert.Equal((("inProgress", 1, 0), 174, 4), (Choices(), Me.Code(Total), Collect("daily_login")));
    }

    [Fact]
    public void Only_free_menu_answers_validated_at_once_count_without_a_trigger()
    {
        // These four answers, the batch and the foreign trigger together leave a progress of 1:
        // repeating the same free answer adds nothing, and neither do the paid option, the plain
        // "say" or the batched answer.
        Me.Choose("sayMenu", "V2", 0);
        Me.Choose("sayMenu", "V2", 0);
        Me.Choose("sayMenu", "V2", 1);
        Me.Choose("say", "V1", 0);
        Me.Ok("~/validate/command/batch", new { Cmds = new[] { Client.Choice("sayMenuMiddle", "V8", 0) } });
        Me.Ok("/dailyquest/trigger", new { type = "watch_ad" });
        Assert.Equal((1, 0), (Daily("make_free_choice").Int("tasks.0.progress"), Daily("watch_ad").Int("tasks.0.progress")));
    }

    [Theory]
    [InlineData("ru", "Войти")]
    [InlineData("de", "Log in")]
    public void Titles_follow_the_locale(string locale, string title) =>
        Assert.Equal(title, Me.Ok("/dailyquest/list", new { locale }).Text("quests.0.tasks.0.localizedStrings.title"));

    [Fact]
    public void A_timed_quest_counts_its_own_book_keeps_an_earned_reward_and_pays_vip_time_as_an_income()
    {
        // Finishing a chapter of another book must leave the "read" quest in progress.
        Me.Open("ch_1", "short");
        Me.Finish("ch_1", "short");
        Wait(10);
        var quest = Quest("read");
        Assert.Equal(("inProgress", 10_000, 1_000_000),
            (quest.Text("state"), quest.Int("sinceStartedMillis"), quest.Int("durationMillis")));

        Me.Finish();
        // 3000 seconds is well past the quest's 1000-second duration, so this collect succeeds
        // only because the chapter was finished in time.
        Wait(3000);
        Me.Ok("/quest/collect", new { quest = "read" });
        Assert.DoesNotContain(Me.Ok("/quest/list").List("quests"), listed => listed.Text("id") == "read");
        var income = Assert.Single(Me.Ok("/income/list").List("incomes"));
        Assert.Equal(("vip", 0), (income.Text("type"), Me.Profile.Int("tillVIP")));
        Me.Ok("/income/accept", new { incomeIds = new[] { income.Text("id") } });
        Assert.Equal(3600, Me.Profile.Int("tillVIP"));

        Wait(1000);
        Assert.Equal("inProgress", Quest("read").Text("state"));
    }

    [Fact]
    public void Achievement_stages_are_collected_in_order_and_carry_their_stars_in_both_places()
    {
        int Take(string quest) => Me.Gain("/quest/collect", new { quest });
        Me.Buy("vip");
        Me.Buy("vip");
        Assert.Equal(("ready", "idle"), (Quest("payer_1").Text("state"), Quest("payer_2").Text("state")));
        // The order matters: payer_2 pays nothing until payer_1 has been collected, and a second
        // collect of payer_1 pays 0.
        Assert.Equal((0, 3, 0, 6), (Take("payer_2"), Take("payer_1"), Take("payer_1"), Take("payer_2")));
        Assert.All([Quest("payer_2").At("attributes"), Quest("payer_2").At("tasks.0.attributes")], attributes =>
            Assert.Equal(("payer", "2", "2"),
                (attributes.Text("group"), attributes.Text("star"), attributes.Text("totalStars"))));
    }

    [Fact]
    public void The_calendar_gives_one_day_a_day_skips_none_and_starts_over()
    {
        (int, string) Days() => Me.Ok("~/calendar") is var view
            ? (view.Int("dayId"), string.Concat(view.List("calendar").Select(day => day.Flag("available") ? 'x' : '-')))
            : default;

        Assert.Equal(((0, "x-"), 5, 200, (0, "--")), (Days(), Me.Gain("~/calendar/take"), Me.Code("~/calendar/take"), Days()));
        // Two days pass but the calendar moves on by one, to day 1. One more day brings it back to
        // day 0, since it has two days.
        Wait(2 * 86_400);
        GrantVip();
        Assert.Equal(((1, "-x"), 3, 5), (Days(), Me.Gain("~/calendar/take"), Me.Keys));
        Wait(86_400);
        Assert.Equal((0, "x-"), Days());
    }

    private JsonNode Daily(string id) => Me.Ok("/dailyquest/list").At("quests").With("id", id);

    private JsonNode Quest(string id) => Me.Ok("/quest/list").At("quests").With("id", id);

    private int Collect(string quest) => Me.Gain("/dailyquest/collect", new { quest });

    private void Trigger(int times)
    {
        for (var i = 0; i < times; i++)
            Me.Ok("/dailyquest/trigger", new { type = "make_free_choice" });
    }
}
