/*
 * Covers what the shop sells or gives away: payments, VIP time, offers, day passes, the moneybox,
 * event bonuses, reward videos and offerwall incomes. The constructor opens a chapter, so each
 * test starts with a book in progress. Tests move time with Wait and often stop exactly on a
 * limit, which makes the waits and the asserted seconds depend on each other. Gain, Buy and Choose
 * report the change in crystals, so keys are asserted separately. Calls inside a tuple run from
 * left to right and may change what the next one sees.
 */
using System.Text.Json.Nodes;

namespace Amberlane.Server.Tests;

public class ShopTests : ServerTest
{
    private const string Video = "~/ironsource/check";

    private static readonly object OfferTrigger = new { type = "cmdExecuted", key = "tale%ch_1", value = "V9" };
    private static readonly object PaidPass = new { dayPassId = "paid", bookId = "tale" };

    public ShopTests() => Me.Open();

    [Fact]
    public void A_payment_is_credited_once_with_the_multiplier_that_ran_when_it_was_made()
    {
        var pack = Me.Ok("/android-payment/list").At("pack");
        Assert.Equal("""{"key":1,"crystal":50}""", pack.Json("drop"));
        Assert.Equal("""{"hotDeal":"true","order":"1","icon":"i"}""", pack.Json("attributes"));
        Assert.Equal((2, 60, -1), (pack.Int("multiplier"), pack.Int("tillMultiplierEnd"), Me.Profile.Int("sinceLastPayment")));

        int Quoted(string? userId) => Me.Sandbox("quote", new { sku = "pack", userId }).Int("multiplier");
        Assert.Equal((2, 1), (Quoted(Me.UserId), Quoted("nobody")));
        // Making a purchase credits nothing yet; that happens at "/payment/check". This one is
        // made while the doubling runs and is checked after its 60 seconds are over.
        var early = Me.Purchase("pack");
        Wait(60);
        Assert.Equal(1, Quoted(Me.UserId));

        // A sheet that still names the doubling makes no purchase, and is told what a purchase now grants.
        var named = Me.Sandbox("purchase", new { sku = "pack", userId = Me.UserId, multiplier = 2 });
        Assert.Equal(
            (null, 1, """{"key":1,"crystal":50}"""), (named["transactionId"], named.Int("multiplier"), named.Json("drop")));
        // The early purchase still pays 50 * 2 = 100, once. Sending it again pays 0, and so does
        // sending it from another account.
        Assert.Equal((100, 0, 0),
            (Me.Gain("/payment/check", early), Me.Gain("/payment/check", early), NewClient().Gain("/payment/check", early)));
        // The keys confirm both grants: 2 at the start, 1 * 2 from the doubled purchase and 1 from
        // this one make 5.
        Assert.Equal((50, 5), (Me.Buy("pack"), Me.Keys));
        Assert.Equal(80, Me.Code("/payment/check", new { paymentId = "made up" }));
        Assert.Equal(400, Me.Raw("/sandbox/purchase", """{"sku":"made up"}""").Status);
        Assert.Equal(400, Me.Raw("/sandbox/quote", """{"sku":"made up"}""").Status);
    }

    [Fact]
    public void Vip_time_starts_at_once_adds_up_and_ends()
    {
        (int, int) Vip() => (Me.Profile.Int("tillVIP"), Me.Profile.Int("sinceVIPEnds"));
        // sinceVIPEnds is -1 before the first VIP time, 0 while it runs, and the seconds since its
        // end afterwards.
        Assert.Equal((0, -1), Vip());
        Me.Buy("vip");
        Wait(400);
        Me.Buy("vip");
        // Each purchase adds 1000 seconds to what is left: 1000 - 400 + 1000 = 1600. Waiting 1605
        // then ends it 5 seconds ago.
        Assert.Equal((1600, 0), Vip());
        Wait(1605);
        Assert.Equal((0, 5), Vip());
        Assert.Equal((1605, -10), (Me.Profile.Int("sinceLastPayment"), Me.Choose("sayMenu", "V2", 1)));
    }

    [Theory]
    [InlineData("time")]
    [InlineData("report")]
    [InlineData("payment")]
    public void An_offer_runs_once_from_its_trigger_until_it_ends_by(string ending)
    {
        List<JsonNode> Offers() => Me.Ok("/exclusive/list", new { locale = "ru" }).List("exclusives");
        Assert.Equal("""{"cmdExecuted":{"tale%ch_1":["V9"]}}""", Me.Ok("/exclusive/conditions").Json("conditions"));
        Assert.Empty(Offers());
        Me.Ok("/exclusive/conditions/report", OfferTrigger);
        Wait(1.5);
        var offer = Assert.Single(Offers());
        Assert.Equal((1500, 100_000), (offer.Int("sinceStartedMillis"), offer.Int("durationMillis")));
        // The title comes in Russian while the description comes in English, so the language is
        // chosen for each text, not for the whole offer.
        Assert.Equal(("deal", "Акция", "A deal"), (offer.Text("offers.0.attributes.purchaseID"),
            offer.Text("offers.0.localizedStrings.title"), offer.Text("offers.0.localizedStrings.description")));

        // Together with the 1.5 seconds above, 98.5 reaches the offer's duration of 100 seconds
        // exactly. The other two branches end it early, by a report that pays no crystals or by
        // the payment itself.
        if (ending == "time")
            Wait(98.5);
        else if (ending == "report")
            Assert.Equal(0, Me.Gain("/offer/buy", new { offerId = 4 }));
        else
            Assert.Equal(30, Me.Buy("deal"));
        // The same trigger once more must not bring the offer back, whichever way it ended.
        Me.Ok("/exclusive/conditions/report", OfferTrigger);
        Assert.Empty(Offers());
    }

    [Fact]
    public void A_free_pass_waives_opening_and_resetting_and_is_not_offered_again()
    {
        var gift = new { dayPassId = "gift", bookId = "short" };
        // The gift is refused until the opened chapter is finished: the same request succeeds
        // after Finish and then runs for 200 seconds.
        Assert.Empty(Me.Ok("~/daypass/activate", gift).List("dayPasses"));
        Me.Finish();
        Assert.Equal("tale", Assert.Single(Me.Ok("~/daypass/get").List("paidDayPasses")).Text("book"));
        Assert.Equal(200, Me.Ok("~/daypass/activate", gift).Int("dayPasses.0.tillEnd"));
        Assert.Equal((0, 0), (Me.Open("ch_1", "short"), Me.Reset("ch_1", "short")));

        Wait(200);
        // After the pass has run out, asking again grants nothing. The short book now appears
        // among the paid passes, and resetting it costs 10 again.
        var passes = Me.Ok("~/daypass/activate", gift);
        Assert.Equal((0, 2), (passes.List("dayPasses").Count, passes.List("paidDayPasses").Count));
        Assert.Equal(-10, Me.Reset("ch_1", "short"));
    }

    [Fact]
    public void A_paid_pass_starts_with_the_payment_and_one_paid_without_a_reservation_is_kept()
    {
        int Left() => Me.Ok("~/daypass/get").Int("paidDayPasses.0.tillEnd");
        // Activating a paid pass only reserves it for the book, so no time runs until the payment
        // arrives.
        Me.Ok("~/daypass/activate", PaidPass);
        Assert.Equal(0, Left());
        Me.Buy("pass");
        Me.Finish();
        Me.Open("ch_2");
        Assert.Equal((300, 2), (Left(), Me.Keys));

        Wait(300);
        Me.Ok("~/daypass/activate", PaidPass);
        // Cancelling removes the reservation, so the next payment has no book to start on. The
        // paid pass is kept, and the later activation starts its 300 seconds without another
        // purchase.
        Me.Ok("~/daypass/cancel", PaidPass);
        Me.Buy("pass");
        Assert.Equal(0, Left());
        Me.Ok("~/daypass/activate", PaidPass);
        Assert.Equal(300, Left());
    }

    [Theory]
    [InlineData("video")]
    [InlineData("payment")]
    [InlineData("time")]
    public void The_moneybox_fills_with_spent_crystals_and_empties_by(string ending)
    {
        string Box() => Me.Ok("~/moneykeeper/get").ToJsonString();
        var video = new { moneykeeper = "25" };
        Me.Choose("sayMenu", "V2", 1);
        // With 10 crystals in it the box is not yet full: tillFinish is 0 and the video pays
        // nothing.
        Assert.Equal((0, """{"current":10,"streak":1,"tillFinish":0}"""), (Me.Gain(Video, video), Box()));
        Me.Choose("selectItem", "V4", 0);
        Wait(100);
        Me.Choose("multipleItemMenu", "V6", 3);
        // The three choices bring the box to 25, which starts the countdown. It can now be emptied
        // for 7 by a video, for 25 by a payment, or lost when the 400 seconds run out.
        Assert.Equal("""{"current":25,"streak":3,"tillFinish":400}""", Box());

        if (ending == "video")
            Assert.Equal(7, Me.Gain(Video, video));
        else if (ending == "payment")
            Assert.Equal(25, Me.Buy("box"));
        else
            Wait(400);
        Assert.Equal((0, """{"current":0,"streak":0,"tillFinish":0}"""), (Me.Gain(Video, video), Box()));
    }

    [Fact]
    public void The_bonus_collects_only_while_its_event_runs_and_is_paid_at_the_finish()
    {
        // Of the three choices only the middle one falls within the event: this one comes before
        // it, and the last comes once its 100 seconds are up.
        Me.Choose("selectCharacterOption", "V5", 0);
        Assert.Empty(Me.Ok("/event/list").List("events"));
        Wait(5000);
        Me.Choose("selectItem", "V4", 0);
        Wait(100);
        Me.Choose("sayMenu", "V2", 1);

        var ended = Me.Ok("/event/list").At("events.0");
        Assert.Equal(("bonus", 100, 100), (ended.Text("type"), ended.Int("sinceStarted"), ended.Int("duration")));
        // The bonus of 6 waits under "tale|crystal", apart from the normal balance. Finishing the
        // chapter pays it on top of the usual 5 and removes the entry.
        Assert.Equal((6, 5 + 6), (Me.Profile.Int("items.tale|crystal"), Me.Finish()));
        Assert.Null(Me.Profile["items"]!["tale|crystal"]);
    }

    [Fact]
    public void Bank_videos_keep_their_own_cool_downs()
    {
        int Watch(string slot) => Me.Gain(Video, new { bank_0_4_7 = slot });
        Assert.Equal((5, 0, 0, 3), (Watch("bank_0"), Watch("bank_1"), Watch("bank_2"), Me.Keys));
        // The cool-down is 100 seconds. The refused attempt at 99 does not restart it, since one
        // second later the video pays again.
        Wait(99);
        Assert.Equal(0, Watch("bank_0"));
        Wait(1);
        Assert.Equal(5, Watch("bank_0"));
    }

    [Fact]
    public void The_first_daily_video_advances_ladder_and_quest_and_later_ones_only_their_own()
    {
        // The row is the place on the ladder, reported back as adsId, and the step is the place in
        // the daily video quest. Row 0 with step 0 is the shared first video that moves both.
        int Watch(int row, int step) => Me.Gain("~/trelliso/check", new { newcnt = $"{row}", daily_ads = $"{step}" });
        (int, int) Steps() => (Me.Profile.Int("adsId"), Me.Ok("/dailyquest/list").Int("quests.2.tasks.0.progress"));
        // Neither sequence can be entered past its start: both calls pay nothing and leave the
        // steps at -1 and 0.
        Assert.Equal((0, 0, (-1, 0)), (Watch(1, 0), Watch(0, 1), Steps()));
        Assert.Equal((1, 0, (0, 1)), (Watch(0, 0), Watch(0, 0), Steps()));
        Assert.Equal((2, 0, (1, 1)), (Watch(1, 0), Watch(2, 0), Steps()));

        // The next quest video needs 30 seconds after the one before. Once they have passed it
        // pays 4 and moves the quest to 2, while the ladder stays at 1.
        Assert.Equal(0, Watch(2, 1));
        Wait(30);
        Assert.Equal((4, (1, 2)), (Watch(2, 1), Steps()));
        Wait(30);
        Assert.Equal((0, 4), (Watch(2, 1), Watch(2, 2)));
        Wait(30);
        Assert.Equal(0, Watch(2, 3));

        Wait(86_400);
        Assert.Equal((-1, 0), Steps());
    }

    [Fact]
    public void An_offerwall_reward_waits_as_an_income_that_only_its_owner_can_accept_once()
    {
        bool Complete() => Me.Sandbox("offerwall", new { userId = Me.UserId }).Flag("completed");
        Assert.Equal((true, false), (Complete(), Complete()));
        var income = Assert.Single(Me.Ok("/income/list").List("incomes"));
        Assert.Equal(("is_reward", "8"), (income.Text("type"), income.Text("items.crystal")));

        var accept = new { incomeIds = new[] { income.Text("id"), income.Text("id") } };
        // The id is sent twice on purpose. Another account gets a single fault for the pair, and
        // the owner is paid 8 once, not 16.
        Assert.Single(NewClient().Ok("/income/accept", accept).List("faults"));
        Assert.Equal((8, 0), (Me.Gain("/income/accept", accept), Me.Gain("/income/accept", accept)));
        // Accepting an income that was already accepted is no fault for its owner, so a repeated
        // request is harmless and pays 0.
        Assert.Empty(Me.Ok("/income/accept", accept).List("faults"));
        Assert.Empty(Me.Ok("/income/list").List("incomes"));
    }
}
