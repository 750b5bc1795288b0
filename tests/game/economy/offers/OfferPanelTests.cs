/*
 * Follows the one-time offer from its reveal to its purchase, its folding into a small widget and
 * its end. TheOffer.Reveal triggers it, and the local Reveal also waits until the window is open.
 * Folded, the offer is shown by one of two widgets, one for the menu and one for reading, whose
 * state Widgets reads as a pair. Time is moved by the game's clock, and purchases end only when
 * the test answers the store.
 */
namespace Amberlane.Game.Tests;

public sealed class OfferPanelTests
{
    /// <summary>
    /// Read afresh at each use from MenuHelper's current instance, so the pair stays right after a
    /// restart or a change of view.
    /// </summary>
    private static (bool Menu, bool Reading) Widgets =>
        (MenuHelper.instance.menuViewSwitch.button.Node.Active, MenuHelper.instance.gamePlayViewSwitch.button.Node.Active);

    // The paid choice of the shop's tests, read at the quay, so that the pictures show the offer over a place.
    private static TestBook PaidChoiceAtTheQuay => new("""
        SetLocation$Set$quay$ToMiddle
        SayMenu$Tea?$You$neutral$Yes, please$No$null -> 3 4
        Say$Right$Here.$Elias$smile -> end
        Say$Right$Pity.$Elias$neutral -> end
        """)
    {
        Cmds = """ "SayMenuCmdData": [{ "CmdId": "V2", "Options": [{ "Cost": { "Id": "crystal", "Count": 12 } }, {}] }] """,
    };

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void The_offer_that_a_story_reveals_is_bought_and_goes(string language)
    {
        using var game = TestGame.Read(PaidChoiceAtTheQuay, crystals: 0, keys: 3, language);
        game.ReadUntilChoice();
        var window = Reveal(game);
        game.PictureIn(language, "OneTimeOfferWindow");
        Assert.False(game.Plugins.IsBannerShowAvailable);

        game.Tap(window.Node.FindByName("buy")!);
        game.AnswerStore();
        game.TakeReward(100);

        // The pack holds keys as well as crystals: 0 + 100 crystals and 3 + 3 keys.
        Assert.Equal((100, 6), (game.Server.Crystals, game.Server.Keys));
        Assert.Single(game.Sent("/offer/buy"));
        Assert.Equal(((false, false), false, true), (Widgets, window.IsOpened(), game.Plugins.IsBannerShowAvailable));
        Assert.False(game.Windows.IsOpened(Enums.UIBaseType.TopPanel));
    }

    [Fact]
    public void An_offer_that_opens_under_a_reading_finger_sells_nothing_until_it_has_been_seen()
    {
        using var game = TestGame.Read(PaidChoiceAtTheQuay, crystals: 0, keys: 3);
        game.ReadUntilChoice();
        // TheOffer's own Reveal is used because the one below returns only once the window is
        // open, too late to tap during its show.
        var window = TheOffer.Reveal(game);
        game.Until(() => window.IsAnimating());
        var (buy, start) = (window.Node.FindByName("buy")!, Time.Unscaled);

        // While it shows, the offer takes no tap; seen from the start of its show, it takes the first one after.
        game.Seconds(0.2);
        game.Tap(buy.WorldRect.Centre);
        Assert.Empty(game.Plugins.PendingTransactions);

        game.Until(() => !window.IsAnimating());
        // Waits only for what is left of the settling time since the show began. If the animation
        // took longer than SettleSeconds, the difference is negative and Max turns it into no
        // wait.
        game.Seconds(Math.Max(0, start + Pressable.SettleSeconds - Time.Unscaled));
        game.Tap(buy.WorldRect.Centre);
        // The tap has started a purchase but nothing is credited until the store answers;
        // AnswerStore in turn needs that purchase to be pending.
        Assert.Equal(0, game.Server.Crystals);
        game.AnswerStore();
        game.TakeReward(100);
    }

    [Fact]
    public void A_folded_offer_follows_the_player_until_it_runs_out()
    {
        using var game = TestGame.Start(book: PaidChoiceAtTheQuay);
        var fold = Reveal(game).Node.FindByName("fold")!;
        game.Tap(fold);
        game.Seconds(1.5);
        Assert.Equal((true, false), Widgets);
        Assert.StartsWith("1:59:", MenuHelper.instance.menuViewSwitch.timerText.Text);
        game.Picture("OneTimeOfferWindow_folded");

        // A tap on the widget unfolds the offer again. It is folded once more before the book
        // opens, so that the widget for reading takes over from the one for the menu.
        game.Tap(MenuHelper.instance.menuViewSwitch.button);
        game.WaitFor<OneTimeOfferPopup>();
        game.Tap(fold);
        game.OpenBook();
        game.ReadUntilChoice();
        Assert.Equal((false, true), Widgets);
        game.Seconds(4);
        game.Picture("OneTimeOfferWindow_folded_reading");

        // Two hours are the offer's whole run, as the 1:59 on the widget shows. The bank is then
        // asked to look through its offers, and both widgets must go.
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.Bank.TryShowAvailableOffers("Test");
        game.Seconds(2);
        Assert.Equal((false, false), Widgets);
    }

    [Fact]
    public void A_running_offer_unfolds_after_a_restart_unless_offers_are_switched_off()
    {
        using var game = TestGame.Start();
        Reveal(game);
        game.Restart();
        game.WaitFor<OneTimeOfferPopup>();

        game.Settings = game.Settings with { CanShowSpecialOffer = false };
        game.Restart();
        // A window that stays away gives nothing to wait for, so the log line marks the moment
        // when the offers have been looked at and the absence means something.
        game.Until(() => game.Logged("SpecialOffers UpdateState disabled") > 0);
        Assert.Equal(((false, false), false), (Widgets, game.Find<OneTimeOfferPopup>().Node.Active));
    }

    private static OneTimeOfferPopup Reveal(TestGame game)
    {
        TheOffer.Reveal(game);
        return game.WaitFor<OneTimeOfferPopup>();
    }
}
