/*
 * Covers the videos tab of the rewards window: the four daily videos, the row that leads to the
 * shop, and the offerwall row that collects incomes. Each test has its own game with no crystals
 * and three keys, and most begin with OpenVideos. The tests steer the adverts, the clock and the
 * server's answers, then read the rows' states and the balance. An answer given with AnswerNext
 * must be set before the action that sends the request, because it replaces only the next one.
 */
using State = Amberlane.Game.DailyAdItem.AdItemState;

namespace Amberlane.Game.Tests;

public sealed class DailyVideoTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(crystals: 0, keys: 3);

    /// <summary>
    /// The rows are looked up again at each use, so the states are those of the moment. Only the
    /// first four daily rows are the ladder.
    /// </summary>
    private IEnumerable<State> Ladder => _game.Find<UIReward>().Node.FindAll<DailyAdItem>().Take(4).Select(row => row.State);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_ladder_is_climbed_in_order_and_starts_again_the_next_day()
    {
        OpenVideos();
        // The first three amounts are crystals, 2 + 3 + 4 = 9, and the last is one key on top of
        // the three at the start.
        foreach (var (rung, amount) in new[] { 2, 3, 4, 1 }.Index())
        {
            // On rung 1, for example, this expects Completed, Ready, InProgress, InProgress: one
            // rung is open at a time.
            Assert.Equal(
                [.. Enumerable.Repeat(State.Completed, rung), State.Ready, .. Enumerable.Repeat(State.InProgress, 3 - rung)],
                Ladder);
            _game.Tap("Watch");
            _game.WatchVideo();
            _game.TakeReward(amount);
            if (rung == 1)
            {
                _game.Picture("RewardWindow.Videos");
            }
        }

        Assert.Equal((9, 4), (_game.Server.Crystals, _game.Server.Keys));
        Assert.Equal(["SourceType=DailyVideoReward"], _game.Events("KeyGain", "SourceType"));

        _game.Clock.Advance(TimeSpan.FromDays(1));
        // The row changes only as frames go by, so the new day is waited for and not checked at
        // once.
        _game.Until(() => Ladder.First() == State.Ready);
    }

    [Fact]
    public void The_first_rung_counts_for_the_advert_quest_whose_row_then_waits_for_its_second_video()
    {
        OpenVideos();
        _game.Tap("Watch");
        _game.WatchVideo();
        _game.TakeReward(2);

        // Without a look at the server's list the quest's row would offer its first video again.
        _game.Tap("Today");
        var quest = _game.RowOf("watch_ad");
        _game.Seconds(1);
        // Texts are joined with bars. The quest counts one video of three, and its row ends in a
        // countdown of less than a minute with the button locked.
        Assert.Contains("|1/3|", quest.Texts());
        Assert.Matches(@"\|00:00:\d\d$", quest.Texts());
        Assert.False(quest.Button().Interactable);
    }

    [Fact]
    public void A_skipped_video_can_be_tried_again_and_a_missing_one_is_waited_for()
    {
        OpenVideos();
        _game.Tap("Watch");
        _game.CloseVideo();
        // The skipped video has left the rung ready, so the same button can be tapped again. This
        // time no video is found and the rung waits for fifteen minutes.
        _game.Tap("Watch");
        _game.Services.Adverts.HasVideos = false;
        _game.WaitForText("14:59");
        Assert.Equal(State.Pending, Ladder.First());

        // A video has to be on hand before the clock moves, so that the rung finds one when its
        // wait ends.
        _game.Services.Adverts.HasVideos = true;
        _game.Clock.Advance(TimeSpan.FromMinutes(15));
        _game.Tap("Watch");
        _game.WatchVideo();
        _game.TakeReward(2);
    }

    [Fact]
    public void The_last_row_leads_to_the_shop_while_it_has_a_video()
    {
        OpenVideos();
        _game.Tap("To the shop");
        _game.WaitFor<BankWindow>();
        var rewards = _game.Get<RewardManager>();
        // Starting both cool-downs leaves the shop without a video, so on the way back the row
        // shows "Collected" in place of its link.
        rewards.BankAdCrystalTimerStartTime = rewards.BankAdKeyTimerStartTime = TimeUtils.CurrentUnixTime;
        _game.Tap(_game.Find<UILogo>());
        _game.WaitForClosed<BankWindow>();

        Assert.False(_game.Sees("To the shop"));
        Assert.True(_game.Sees("Collected"));
    }

    [Fact]
    public void Completed_offers_are_collected_one_by_one_also_after_a_refusal()
    {
        OpenVideos();
        _game.Tap("Open");
        _game.Sandbox("offerwall", new { userId = _game.Server.Accounts.Ids[0] });
        // The sandbox call alone brings one income, and this brings a second, so the row counts 2.
        _game.CompleteOffer();
        _game.WaitForText("Collect");
        var counter = _game.Find<OfferwallAdItem>().Node.FindByName("count")!.Find<Label>()!;
        Assert.Equal("2", counter.Text);
        _game.Picture("RewardWindow.Offerwall");

        _game.ExpectError(RequestRefusedException.IncomeNotAccepted);
        // The server's answer names the first income as refused. The row must then go on loading
        // and not offer "Collect" again by itself.
        _game.AnswerNext("/income/accept", Wire.Ok(new { faults = new[] { RewardManager.IncomesList![0].id } }));
        _game.Tap("Collect");
        _game.Until(() => _game.Logged(RequestRefusedException.IncomeNotAccepted) == 1);
        _game.Frames(2);
        Assert.Equal((true, false), (_game.Find<OfferwallAdItem>().Node.FindByName("loader")!.ActiveInTree, _game.Sees("Collect")));

        // Asks for the list again, which ends the loading. Nothing was lost by the refusal: both
        // incomes can still be collected, and the count goes from 2 to 1 before the row returns to
        // "Open".
        _game.Find<OfferwallAdItem>().UpdateState(false);
        _game.Tap("Collect");
        _game.Until(() => counter.Text == "1");
        _game.Tap("Collect");
        _game.WaitForText("Open");

        _game.AssertCounters();
        // Two incomes of 8 crystals make 16. The refused attempt adds neither crystals nor an
        // event.
        Assert.Equal(16, _game.Server.Crystals);
        Assert.Equal(2, _game.Events("HardCurrencyGain", "SourceType").Count(text => text == "SourceType=Offerwall"));
    }

    [Fact]
    public void An_incomes_list_that_cannot_be_read_leaves_the_offerwall_row_loading()
    {
        OpenVideos();
        _game.Sandbox("offerwall", new { userId = _game.Server.Accounts.Ids[0] });
        var row = _game.Find<OfferwallAdItem>();
        row.UpdateState(false);
        _game.WaitForText("Collect");

        _game.ExpectError("The list is out of reach");
        // The row shows "Collect" when the failing list is put in. It must hide the button and
        // keep its loader, because it no longer knows what there is to collect.
        row.UpdateState(false, () => Promise.Rejected(new IOException("The list is out of reach")));
        _game.Frames(2);

        Assert.Equal(
            (true, false, false),
            (row.Node.FindByName("loader")!.ActiveInTree, row.Node.FindByName("collect")!.ActiveInTree, _game.Sees("Collect")));
    }

    [Fact]
    public void An_income_with_nothing_in_it_does_not_hold_up_the_offerwall()
    {
        OpenVideos();
        _game.WaitForText("Open");
        // The income has an id but no items. It still has to be accepted once, or it would stay in
        // the list and keep the row from returning to "Open".
        _game.AnswerNext("/income/list", Wire.Ok(new { incomes = new[] { new { id = "empty", type = "is_reward" } } }));
        _game.AnswerNext("/income/accept", Wire.Ok(new { }));
        _game.Find<OfferwallAdItem>().UpdateState(false);

        _game.Tap("Collect");
        _game.WaitForText("Open");
        Assert.Single(_game.Sent("/income/accept"));
    }

    [Fact]
    public void An_income_whose_amount_is_not_whole_is_still_collected_and_the_row_lists_again()
    {
        OpenVideos();
        _game.Sandbox("offerwall", new { userId = _game.Server.Accounts.Ids[0] });
        var row = _game.Find<OfferwallAdItem>();
        row.UpdateState(false);
        _game.WaitForText("Collect");

        // The server's own income, as a list that writes its amount with a fraction would show it.
        var id = RewardManager.IncomesList![0].id;
        // Only this one list is altered. The id is real, so the server accepts the income and pays
        // its own 8 crystals whatever amount the list showed.
        _game.AnswerNext("/income/list", Wire.Ok(new { incomes = new[] { new { id, type = "is_reward", items = new { crystal = "8.5" } } } }));
        row.UpdateState(false);
        _game.WaitForText("8.5");

        _game.ExpectError("'8.5'");
        _game.Tap("Collect");
        // The faulty amount is logged once but must not stop the row from asking for the list
        // again, which is empty by now.
        _game.WaitForText("Open");

        Assert.Equal((8, 1), (_game.Server.Crystals, _game.Logged("'8.5'")));
        Assert.False(row.Node.FindByName("loader")!.ActiveInTree);
    }

    [Fact]
    public void The_rows_fit_their_russian_labels()
    {
        // The language is set at the start, so this test needs a game of its own beside the one in
        // the field. The using declaration ends it before Dispose ends the other.
        using var game = TestGame.Start(crystals: 0, keys: 3, language: "Russian");
        CatalogueTests.Loaded(game);
        game.Get<UIManager>().Show(Enums.UIBaseType.RewardWindow);
        game.Tap(game.WaitFor<RewardWindow>().Node.FindByName("videosTab")!);
        game.Sandbox("offerwall", new { userId = game.Server.Accounts.Ids[0] });
        game.Find<OfferwallAdItem>().UpdateState(false);
        // The visible text is Russian here, so the label to wait for is taken from the
        // translations, and the tab above is found by its node's name.
        game.WaitForText(LocalizationUtils.GetTranslation("ui/widget/offerwall_ad_item/collect_btn")!);
        game.Seconds(1);
        game.Picture("RewardWindow.Videos.ru");
        Assert.Equal("1", game.Find<OfferwallAdItem>().Node.FindByName("count")!.Find<Label>()!.Text);
        Assert.True(game.Sees(LocalizationUtils.GetTranslation("ui/windows/reward_window/daily_ad_item/watch_ad_state")!));
    }

    private void OpenVideos()
    {
        // Waits for the shop's catalogue first, so that the window does not open while the offers
        // are still loading.
        CatalogueTests.Loaded(_game);
        _game.Tap("Rewards");
        _game.WaitFor<RewardWindow>();
        _game.Tap("Videos");
    }
}
