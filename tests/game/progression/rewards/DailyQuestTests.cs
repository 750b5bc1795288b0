/*
 * Plays the daily quests through the rewards window: collecting, the day's total, countdowns,
 * rewarded videos and the change of day. xUnit creates a new instance of the class for each test,
 * so no game is shared, and Dispose ends it. Some tests let the server's own state grow by play;
 * others use ServeOnce to put one made-up list in its place, after which the next request brings
 * back the real one.
 */
using System.Text.RegularExpressions;

namespace Amberlane.Game.Tests;

public sealed class DailyQuestTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(crystals: 0, keys: 3, book: Chapters.Of("hello"));

    private UIDailyProgressBar Bar => _game.Find<UIDailyProgressBar>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_whole_day_is_collected_and_the_next_one_starts_afresh()
    {
        _game.OpenBook();
        _game.ReadToEnd();
        _game.Tap("Main menu");
        _game.Until(() => _game.Sees("Featured"));
        // The balance is set to 0 on the server and fetched, so the sums below do not depend on
        // what the chapter changed.
        _game.Server.Crystals = 0;
        _game.Await(_game.Client.AppProfileGetRequest());
        _game.OpenRewards();
        _game.Collect(_game.RowOf("daily_login"));
        _game.AssertCrystals(2);
        Assert.Equal("Drop by today|1/1|2|Done|Left today:|0", _game.RowOf("daily_login").Texts());
        // 10 of the day's 80 points are 12.5%, shown without the fraction.
        Assert.Contains("|12%|", Bar.Texts());
        Assert.Contains("SourceName=daily_login", _game.Events("HardCurrencyGain", "SourceName"));

        for (var stage = 0; stage < 3; stage++)
        {
            _game.MakeFreeChoices(5);
            _game.Collect(_game.RowOf("make_free_choice"));
        }

        WatchTheVideos();
        _game.Collect(_game.RowOf("watch_ad"));
        _game.Collect(_game.RowOf("start_chapter"));
        // 70 of 80 points are 87.5%; the quest for completing a chapter brings the last 10.
        Assert.Contains("|87%|", Bar.Texts());
        _game.Picture("RewardWindow.Filling");
        _game.Collect(_game.RowOf("complete_chapter"));
        _game.AssertCrystals(23);
        _game.Picture("RewardWindow.Full");

        _game.Collect(Bar);
        // 23 from the quests and 15 for the full bar make 38.
        _game.AssertCrystals(38);
        Assert.Equal("Value=15 SourceName=DailyProgressReward", _game.Events("HardCurrencyGain", "Value", "SourceName")[^1]);
        Assert.Contains("|Done|", Bar.Texts());
        _game.Picture("RewardWindow.Collected");

        var resets = 0;
        _game.Bus.OnGlobalTimerReset += () => resets++;
        _game.Clock.Advance(TimeSpan.FromDays(1));
        _game.Seconds(4);
        Assert.Equal((1, false), (resets, _game.Get<QuestManager>().LocalTotalRewarded));
        Assert.Contains("|0%|", Bar.Texts());
        Assert.Contains("|0/5|", _game.RowOf("make_free_choice").Texts());
        Assert.True(_game.Sees("New day in"));
    }

    [Fact]
    public void A_total_that_the_server_refuses_pays_nothing_and_redraws_the_bar()
    {
        _game.ExpectError("/dailyquest/total/collect is available before points were collected");
        // The served day is worth 10 points and the login quest holds them all, so the bar looks
        // full. On the server's own day nothing has been collected, hence the refusal and, after
        // it, 0%.
        ServeOnce("completed", current: 2);
        Assert.Contains("|Collect|", Bar.Texts());

        _game.Collect(Bar);

        Assert.Contains("|0%|", Bar.Texts());
        Assert.False(_game.Get<QuestManager>().LocalTotalRewarded);
        _game.AssertCrystals(0);
    }

    [Fact]
    public void A_countdown_outlasts_a_change_of_tab_but_not_a_new_state()
    {
        // tillStart is in seconds: 90,000 are 25 hours. After a little more than ten seconds
        // 24:59:4x is left, and the label shows it without the whole day, as 00:59:4x.
        ServeOnce("idle", tillStart: 90_000);
        _game.Seconds(10);
        _game.Tap("Quests");
        _game.Tap("Today");
        Assert.Matches(@"\|00:59:4\d\|", _game.RowOf("daily_login").Texts());

        // No answer is queued here, so the server's own list arrives, in which the login quest is
        // ready.
        _game.Await(_game.Get<QuestManager>().UpdateDailyQuestList());
        _game.Seconds(2);
        Assert.Contains("|Collect|", _game.RowOf("daily_login").Texts());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_without_a_reward_releases_the_counters_and_the_button(bool isWatched)
    {
        // With a count of 0 even a watched video pays nothing, and with no delay there is no
        // countdown to keep the button disabled.
        Array.ForEach(ConfigManager.MainConfigData.Ads.DailyAds, video => (video.Count, video.DelayInSeconds) = (0, 0));
        _game.OpenRewards();
        _game.Tap(_game.RowOf("watch_ad").Button());
        (isWatched ? _game.WatchVideo : (Action)_game.CloseVideo)();
        _game.Seconds(5);

        // A new balance must now reach the top panel; it would not show there if the counters were
        // still locked.
        _game.Server.Crystals = 7;
        _game.Await(_game.Client.AppProfileGetRequest());
        _game.Seconds(2);
        _game.AssertCrystals(7);
        Assert.True(_game.RowOf("watch_ad").Button().Interactable);
    }

    [Fact]
    public void Each_video_of_the_advert_quest_waits_its_own_delay_and_pays_its_own_reward()
    {
        _game.OpenRewards();
        var row = _game.RowOf("watch_ad");

        (int Wait, int Crystals)[] steps = [(0, 2), (30, 5), (60, 10)];
        // The balances run on: the videos pay 2, 3 and 5, giving 2, 5 and 10. Wait is the delay in
        // seconds before that video.
        foreach (var (wait, crystals) in steps)
        {
            if (wait > 0)
            {
                var left = Regex.Match(row.Texts(), @"\|00:(\d\d):(\d\d)$").Groups;
                // Some seconds have gone by since the last reward was taken, so of a delay of 30
                // the row shows 25 to 29.
                Assert.InRange((int.Parse(left[1].Value) * 60) + int.Parse(left[2].Value), wait - 5, wait - 1);
                Assert.False(row.Button().Interactable);
                _game.Seconds(wait);
            }

            Assert.Contains("|Watch", row.Texts());
            _game.Tap(row.Button());
            _game.WatchVideo();
            _game.Tap("Take it");
            _game.WaitForClosed<RewardPopUp>();
            _game.Seconds(2);
            _game.AssertCrystals(crystals);
        }

        // The third video is the publisher's own, which the first two have loaded.
        Assert.Equal(
            [false, false, true], _game.Events("VideoCompleted", "VideoSource").Select(source => source == "VideoSource=Trelliso"));
        Assert.Contains("|3/3|", row.Texts());
    }

    private void WatchTheVideos()
    {
        for (var video = 0; video < 3; video++)
        {
            // A minute covers the longest delay between videos, 60 seconds.
            _game.Clock.Advance(TimeSpan.FromMinutes(1));
            _game.Tap(_game.RowOf("watch_ad").Button());
            _game.WatchVideo();
            _game.Tap("Take it");
            _game.WaitForClosed<RewardPopUp>();
        }
    }

    /// <summary>Opens the window on a day whose points are all the login quest's.</summary>
    private void ServeOnce(string state, int current = 1, long tillStart = 0)
    {
        _game.OpenRewards();
        var tasks = new[] { new { type = "daily_login", total = 1 } };
        var quests = new[] { new { id = "daily_login", state, current, total = 1, points = 10, tillStart, tasks } };
        _game.AnswerNext("/dailyquest/list", Wire.Ok(new { totalPoints = 10, totalRewards = new { crystal = 15 }, quests }));
        _game.Await(_game.Get<QuestManager>().UpdateDailyQuestList());
        _game.Tap("Quests");
        _game.Tap("Today");
    }
}
