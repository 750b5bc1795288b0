/*
 * Takes day passes through their life: offered free or for money, claimed or bought, used in place
 * of a key, run out, declined or found unsold. Free passes are earned by finishing chapters on the
 * server and reach the game at a restart or on its return from a pause. Paid ones start at the
 * book preview, where OpenOffer opens the offer window, and then go through the store.
 * DayPassManager holds the passes by book, and the tests compare its state with the windows, the
 * analytics events and the requests sent.
 */
using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

public sealed class DayPassTests
{
    [Theory]
    [InlineData(Languages.English, "Claim the pass")]
    [InlineData("Russian", "Забрать пропуск")]
    public void A_free_pass_is_offered_after_the_calendar_runs_in_the_preview_and_is_forgotten_at_its_end(
        string language, string claim)
    {
        using var game = TestGame.Start(language: language);
        EarnFreePass(game);
        // Set before the restart, so that the next start has both the calendar and the free pass
        // to show; the pass must wait until a calendar day is tapped.
        game.ShowsCalendar = true;
        game.Restart();
        var calendar = game.WaitFor<CalendarWindow>();
        Assert.False(game.Sees(claim));
        game.Tap(calendar.Node.Find<CalendarDayItem>()!);
        game.WaitFor<DayPassFreeWindow>();
        game.Seconds(0.5);
        game.PictureIn(language, "DayPassFreeWindow");
        Assert.True(game.Sees("12:00:00"));

        var passes = game.Get<DayPassManager>();
        // Followed from just before the claim, so the list holds what the claim and the expiry
        // raise.
        var events = Follow(passes);
        game.Tap(claim);
        game.WaitFor<BookPreviewWindow>();
        // The cut-off text matches 11:59:50 to 11:59:59, which leaves ten seconds for the preview
        // to open.
        game.WaitForText("11:59:5");
        game.PictureIn(language, "BookPreviewWindow_pass");
        Assert.Equal(
            ["SequenceNumber=1 SourceName=welcome_pass SourceType=free"],
            game.Events("DayPassGain", "SequenceNumber", "SourceName", "SourceType"));
        // The stored counter is already the number for the next gain: the event above went out
        // with 1, and 2 is kept.
        Assert.Equal(2, Preferences.GetInt("DayPassManager.gainCounter"));

        game.Clock.Advance(TimeSpan.FromHours(12));
        game.Seconds(1.5);
        // One claim raises the activation twice, so a listener has to bear a repeat; the expiry
        // comes once.
        Assert.Equal(["+welcome_pass", "+welcome_pass", "-welcome_pass"], events);
        Assert.Null(passes.GetDayPassForBook("verel"));
        Assert.False(game.Sees("11:59"));
    }

    [Theory]
    [InlineData(Languages.English)]
    [InlineData("Russian")]
    public void A_bought_pass_opens_a_chapter_without_a_key_and_is_recalled_when_it_has_run_out(string language)
    {
        // With no keys, the next chapter can be opened by the pass alone.
        using var game = TestGame.Start(keys: 0, language: language, book: Spending.Chapter());
        game.OpenBook();
        game.FinishChapter();
        var passes = game.Get<DayPassManager>();
        OpenOffer(game);
        game.PictureIn(language, "DayPassOfferWindow");
        game.Tap(Price(game));
        game.AnswerStore();
        game.WaitForText("22:59:5");
        // The pattern asks for exactly one gain event, of the paid kind.
        game.Until(() => game.Events("DayPassGain", "SourceType") is ["SourceType=paid"]);
        Assert.False(game.StaysBusy());
        game.WaitForClosed<DayPassOfferWindow>();

        game.Get<UIManager>().Hide(Enums.UIBaseType.BookPreviewWindow);
        game.OpenBook();
        // The book goes on to ch_2 while the key count stays at 0, so the pass was used and
        // nothing was taken below zero.
        Assert.Equal(("ch_2", 0), (game.Books.CurChapterId, game.Server.Keys));
        game.AssertCounters();

        passes.CanShowComebackDayPass = true;
        // The pass is still running, so no reminder is due and the flag stays set for a later try.
        passes.TryShowComebackDayPass();
        Assert.True(passes.CanShowComebackDayPass);
        // Cleared before the clock moves, so that running out does not bring the reminder before
        // the player is back in the menu.
        passes.CanShowComebackDayPass = false;
        game.Clock.Advance(TimeSpan.FromHours(23));
        game.Frames();
        // A bought pass that has run out stays listed as inactive, whereas the free pass in the
        // test above is gone after its end.
        Assert.True(passes.GetDayPassForBook("harbour") is { active: false, info.@new: false });

        // The keys have come back meanwhile, and are spent again. As the chapter's end does when the player goes on,
        // the flag is set, and the reminder comes on arriving in the menu.
        passes.CanShowComebackDayPass = true;
        game.Server.Keys = 0;
        // The new key count exists on the server alone until this read brings it to the game.
        game.Await(game.Client.AppProfileGetRequest());
        game.GoHome();
        var info = game.WaitFor<DayPassInfoWindow>();
        Assert.Equal(Enums.SceneViewType.MenuView, game.Get<SceneViewManager>().CurrentViewType);
        game.PictureIn(language, "DayPassInfoWindow");
        game.Tap(info.Node.FindByName("accept")!);
        game.WaitForClosed<DayPassInfoWindow>();
        // Showing the reminder uses up the flag, unlike the early try above.
        Assert.False(passes.CanShowComebackDayPass);
    }

    [Fact]
    public void An_offer_ignores_other_purchases_and_is_withdrawn_when_declined_or_unpaid()
    {
        using var game = TestGame.Start();
        OpenOffer(game);
        // The success and the check of a foreign sku are both raised, because either could wrongly
        // close the window.
        game.Bus.HandleOrbikBankPurchaseSuccess(new OrbikBankProduct { sku = "another_product" });
        game.Bus.HandlePaymentCheckComplete("another_product");
        Assert.True(game.Windows.IsOpened(Enums.UIBaseType.DayPassOfferWindow));
        game.Tap("Not now");
        game.WaitForClosed<DayPassOfferWindow>();
        game.Until(() => game.Network.Count("/daypass/cancel") == 1);

        OpenOffer(game);
        game.Tap(Price(game));
        game.AnswerStore(PurchaseOutcome.Cancel);
        game.WaitForClosed<DayPassOfferWindow>();
        // The store's cancel has already withdrawn this offer, so a second withdrawal must send
        // nothing: the count stays at 2, one for each opened offer.
        game.Bus.HandleDaypassCancelOffer(game.Get<DayPassManager>().GetDayPassForBook("harbour")!);
        game.Seconds(2);

        Assert.False(game.StaysBusy());
        Assert.Equal(2, game.Network.Count("/daypass/cancel"));
        Assert.Empty(game.Events("DayPassGain"));
    }

    [Fact]
    public void A_pass_that_no_product_sells_shows_no_price_and_cannot_be_bought()
    {
        using var game = TestGame.Start();
        OpenOffer(game);
        game.Tap("Not now");
        game.WaitForClosed<DayPassOfferWindow>();
        // ToList copies the entries; without the copy, Clear would empty what is to be put back
        // later.
        var sold = game.Bank.DayPassOffers.ToList();
        game.Bank.DayPassOffers.Clear();

        OpenOffer(game);
        game.Picture("DayPassOfferWindow_unsold");
        Assert.False(game.Sees("USD"));
        Assert.True(game.Sees("Not on sale right now"));
        Assert.False(Price(game).Require<Button>().Interactable);
        game.ExpectError("No product sells the day pass 'day_pass'");
        // The button is disabled, so the acceptance is raised on the bus to reach the refusal
        // behind it. The window must stay open and no sku may be left pending.
        game.Bus.HandleDaypassAcceptOffer(game.Find<DayPassOfferWindow>().dayPassOffer!);
        game.Seconds(0.5);

        Assert.Equal(1, game.Logged("No product sells"));
        Assert.True(game.Sees("Not now"));
        Assert.Empty(game.Plugins.PendingSkus);

        // Sold again, the pass is shown with its price and can be bought.
        game.Tap("Not now");
        game.WaitForClosed<DayPassOfferWindow>();
        sold.ForEach(product => game.Bank.DayPassOffers.Add(product.Key, product.Value));
        OpenOffer(game);
        Assert.True(game.Sees("0.99 USD") && Price(game).Require<Button>().Interactable);
    }

    [Fact]
    public void A_pass_given_while_the_game_was_away_is_there_on_its_return()
    {
        using var game = TestGame.Start();
        EarnFreePass(game);
        var passes = game.Get<DayPassManager>();
        game.Bus.HandleApplicationPause(true);
        game.Seconds(1);
        // The pass already exists on the server, but the game does not ask for it while paused.
        Assert.Null(passes.GetDayPassForBook("verel"));

        game.Bus.HandleApplicationPause(false);
        // The pass arrives as free but inactive, since nobody has claimed it yet.
        game.Until(() => passes.GetDayPassForBook("verel") is { IsFree: true, active: false });
    }

    /// <summary>
    /// Searched anew at every call, because the tests close the offer window and open it again.
    /// </summary>
    private static Node Price(TestGame game) => game.Find<DayPassOfferWindow>().Node.FindByName("accept")!;

    private static void OpenOffer(TestGame game)
    {
        game.Get<UIManager>().ShowWithData(Enums.UIBaseType.BookPreviewWindow, "harbour");
        game.Tap(game.WaitFor<BookPreviewWindow>().Node.FindByName("buy_pass")!);
        game.WaitFor<DayPassOfferWindow>();
        game.Seconds(0.5);
    }

    /// <summary>The server offers it once two chapters are finished.</summary>
    private static void EarnFreePass(TestGame game)
    {
        // The chapters are played by requests alone, without a window. Awaiting each one keeps the
        // order, so a chapter is opened before it is finished.
        foreach (var chapter in new[] { "ch_1", "ch_2" })
        {
            game.Await(game.Client.AppChapterOpenRequest("harbour", chapter));
            game.Await(game.Client.AppChapterFinishRequest("harbour", chapter));
        }
    }

    /// <summary>
    /// The returned list stays attached to the manager and keeps filling after the call, with "+"
    /// for an activation and "-" for an expiry.
    /// </summary>
    private static List<string> Follow(DayPassManager passes)
    {
        var events = new List<string>();
        passes.OnOfferActivated += id => events.Add("+" + id);
        passes.OnOfferExpired += id => events.Add("-" + id);
        return events;
    }
}
