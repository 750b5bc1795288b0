/*
 * Tests the shop: buying packs through the store, carrying a payment to the server when the
 * network fails, and laying out the sections, the video row, the hot deals and the multiplier. A
 * purchase runs from a tap on its price through the store's answer to the server's payment check
 * and the reward window. The balance is then often compared on both sides, in the server and in
 * the InventoryManager, to show that a pack was counted once. Tests of the layout change the
 * loaded catalogue before they open the shop.
 */
using System.Net;
using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

public sealed class ShopTests
{
    internal static TestBook PaidChoice => new("""
        SayMenu$Tea?$You$neutral$Yes, please$No$null -> 2 3
        Say$Right$Here.$Elias$smile -> end
        Say$Right$Pity.$Elias$neutral -> end
        """)
    {
        Cmds = """ "SayMenuCmdData": [{ "CmdId": "V1", "Options": [{ "Cost": { "Id": "crystal", "Count": 12 } }, {}] }] """,
    };

    [Fact]
    public void A_player_short_of_crystals_buys_a_pack_and_takes_the_choice()
    {
        using var game = TestGame.Read(PaidChoice, crystals: 5);
        game.ReadUntilChoice();
        // With 5 crystals against a price of 12 this tap leads to the shop and not to the answer.
        // The choice has to be tapped again once the shop has closed.
        game.TapAndPay("Yes, please");
        game.WaitFor<BankWindow>();

        game.Buy("0.99 USD");
        game.TakeReward(20);
        game.Tap(game.Find<UILogo>());
        game.WaitForClosed<BankWindow>();
        game.TapAndPay("Yes, please");
        game.WaitForText("Here.");

        // 5 + 20 - 12 = 13, on the server and in the inventory alike.
        Assert.Equal((13, 13), (game.Server.Crystals, game.Get<InventoryManager>().Count("crystal")));
        Assert.Contains("WindowName=BankWindow_Crystal", game.Events("WindowOpen", "WindowName"));
    }

    /// <summary>
    /// Four ways to spoil the first two payment checks; the third gets through. In the case of the
    /// lost answer the server has already handled the payment when the check is repeated, so the
    /// total of 5 + 150 = 155 also shows that repeating does not credit it twice.
    /// </summary>
    [Theory]
    [InlineData(Spoilt.Dropped)]
    [InlineData(Spoilt.ServerError)]
    [InlineData(Spoilt.Garbage)]
    [InlineData(Spoilt.AnswerLost)]
    public void A_pack_whose_check_is_spoilt_twice_is_held_until_it_gets_through_and_counted_once(Spoilt spoilt)
    {
        using var game = TestGame.Start(crystals: 5);
        game.ExpectError("NetworkManager: Request ");
        var checks = 0;
        // The path is tested first, so other requests do not use up the two spoilt tries.
        // Interlocked keeps the count right if requests come in on different threads.
        bool IsSpoilt(TestRequest request) => request.Path.EndsWith("/payment/check") && Interlocked.Increment(ref checks) <= 2;
        var network = game.Network;
        switch (spoilt)
        {
            case Spoilt.Dropped:
                network.Drops = IsSpoilt;
                break;
            case Spoilt.AnswerLost:
                network.Loses = IsSpoilt;
                break;
            default:
                // Null lets the request go on to the server. Garbage is the harder case of the
                // two, as its status says success and only the body shows that it is no answer
                // from the game's server.
                network.Answers = request => !IsSpoilt(request) ? null : spoilt == Spoilt.Garbage
                    ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("<html>Sign in</html>") }
                    : new HttpResponseMessage(HttpStatusCode.InternalServerError);
                break;
        }

        game.OpenShop();
        game.Buy("4.99 USD");
        game.TakeReward(150);

        Assert.Equal(3, game.Network.Count("/payment/check"));
        Assert.Equal((155, 155), (game.Server.Crystals, game.Get<InventoryManager>().Count("crystal")));
    }

    [Fact]
    public void A_pack_whose_reward_is_taken_before_the_server_has_credited_it_is_counted_once_it_has()
    {
        using var game = TestGame.Start(crystals: 5);
        game.ExpectError("NetworkManager: Request ");
        // Shared with the network's callback, which may run on another thread, hence the volatile
        // read and write. While it is false the checks are dropped, and the server cannot credit
        // the pack.
        var isTaken = false;
        game.Network.Drops = request => request.Path.EndsWith("/payment/check") && !Volatile.Read(ref isTaken);
        game.OpenShop();
        game.Tap("4.99 USD");
        game.TapOn(LocalStore.ScreenName, "buy");

        // The overlay holds taps until the check, so the reward is taken by its button itself: the reads of the
        // balance that taking it makes come before the server has credited the pack.
        game.WaitFor<RewardPopUp>();
        game.Root.FindAll<UIRewardPopUp>().Single().Node.FindAll<Button>().First(button => button.Node.Name == "accept").Click();
        game.WaitForClosed<RewardPopUp>();
        Assert.Equal(5, game.Get<InventoryManager>().Count("crystal"));
        Volatile.Write(ref isTaken, true);
        // The transaction stays pending until a check has got through, so an empty list marks the
        // credit's arrival on the server; the two seconds after it leave time for the balance to
        // be read.
        game.Until(() => game.Get<PluginsManager>().PendingTransactions.Count == 0);
        game.Seconds(2);

        Assert.Equal((155, 155), (game.Server.Crystals, game.Get<InventoryManager>().Count("crystal")));
    }

    [Fact]
    public void Once_the_shop_has_faded_on_its_way_out_a_tap_reaches_the_menu_under_it()
    {
        using var game = TestGame.Start();
        game.WaitForText("Night Train to Verel");
        // Found before the shop opens, because the later taps aim at the card's place whatever
        // lies over it.
        var card = game.Root.FindAll<Label>().First(label => label.IsLive && label.Text == "Night Train to Verel").Node;
        game.OpenShop();
        var shop = game.Find<BankWindow>();
        var preview = game.Find<BookPreviewWindow>();
        game.Tap(game.Find<UILogo>());

        // While its rows fall the shop still covers the card and keeps the tap.
        game.Seconds(0.3);
        game.Tap(card.WorldRect.Centre);
        Assert.False(preview.IsAnimating() || preview.IsOpened());

        // Faded out, it slides its panel away unseen and no longer holds the pointer over the menu; a card still keeps
        // still until the shop has gone, so that no book opens through a shop on the move.
        game.Until(() => shop.Node.Require<Group>().Alpha == 0);
        // The shop is unseen but still on the move: this is the stretch in which the pointer
        // already passes through it while the card must not react.
        Assert.True(shop.IsAnimating());
        Assert.False(Within(HitTest.At(card.WorldRect.Centre), shop.Node));
        game.Tap(card.WorldRect.Centre);
        Assert.False(preview.IsAnimating() || preview.IsOpened());

        game.Until(() => !shop.IsAnimating());
        game.Tap(card.WorldRect.Centre);
        game.WaitFor<BookPreviewWindow>();
    }

    /// <summary>
    /// Climbs from the node through its parents, counting the node itself as within. A null node,
    /// when the pointer hits nothing, gives false.
    /// </summary>
    private static bool Within(Node? node, Node ancestor)
    {
        for (; node != null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Dropped keeps the check from the server and AnswerLost only its reply from the game.
    /// ServerError and Garbage are both answered in place of the server, in the switch's default
    /// branch.
    /// </summary>
    public enum Spoilt
    {
        Dropped,
        ServerError,
        Garbage,
        AnswerLost,
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void The_shop_opens_at_the_section_asked_for_and_scrolls_to_the_other(string language)
    {
        using var game = TestGame.Start(language: language);
        game.OpenShop(Enums.BankItemType.Key);
        var list = game.Find<BankWindow>().Node.Find<ScrollView>()!;
        // The keys stand at position 0 and the crystals at 1, the two ends of the list.
        Assert.Equal(0, list.VerticalPosition, 0.001);
        game.PictureIn(language, "BankWindow.Keys");

        game.OpenShop();
        game.Frames(10);
        // Ten frames on, the list must be between the ends, which shows that it scrolls and does
        // not jump. It is disabled on the way, so its being enabled again marks the arrival.
        Assert.InRange(list.VerticalPosition, 0.3, 0.6);
        game.Until(() => list.Enabled);
        Assert.Equal(1, list.VerticalPosition, 0.001);
        game.PictureIn(language, "BankWindow");
    }

    [Fact]
    public void A_closed_shop_says_so_and_leaves_the_videos_available()
    {
        using var game = TestGame.Start(prepare: game => game.Settings = game.Settings with { CanShowBank = false });
        game.Windows.ShowWithData(Enums.UIBaseType.BankWindow, Enums.BankItemType.Crystal);
        game.WaitForText("The shop is closed");

        // The refusal concerns the window alone: it never becomes active, while both kinds of
        // rewarded video stay on offer.
        Assert.False(game.Find<BankWindow>().Node.Active);
        Assert.True(UIBank.IsCryRewardedAdAvailable && UIBank.IsKeyRewardedAdAvailable);
    }

    /// <summary>
    /// Places count from 0 among six rows. With the mark before the pack of 150 the video takes
    /// place 2 and pushes the pack to 3; with both marks the one after wins, giving 3; with neither
    /// the video goes last, to 5.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 3)]
    [InlineData(false, false, 5)]
    public void The_video_row_stands_where_the_catalogue_puts_it(bool before, bool after, int place)
    {
        using var game = TestGame.Start();
        var offers = CatalogueTests.Loaded(game).Offers;
        // This pack's own mark is cleared first, so that only the pack of 150 decides the place.
        offers["crystals_20"].addAdsBefore = false;
        (offers["crystals_150"].addAdsBefore, offers["crystals_150"].addAdsAfter) = (before, after);
        game.OpenShop();
        game.Await(game.Bank.RefreshProductsInfo());

        var rows = game.Find<BankSection>().Rows.ToList();
        Assert.Equal((6, place), (rows.Count, rows.FindIndex(row => row.Get<UIBankItemRewardedAd>() != null)));
    }

    [Fact]
    public void A_multiplier_counts_only_while_it_runs()
    {
        using var game = TestGame.Start(crystals: 0);
        game.OpenShop();
        Assert.Contains("x2", game.VisibleTexts());
        game.Buy("2.49 USD");
        game.TakeReward(120);

        // The catalogue is asked again, but is left with the expired factor.
        game.AnswerNext("/android-payment/list", Wire.Ok(new { }));
        var reads = game.Network.Count("/android-payment/list");
        game.Clock.Advance(TimeSpan.FromHours(6));
        game.Seconds(3);
        Assert.DoesNotContain("x2", game.VisibleTexts());
        Assert.Equal((reads + 1, 2), (game.Network.Count("/android-payment/list"), game.Bank.Offers["crystals_60"].multiplier));

        game.Buy("2.49 USD");
        game.TakeReward(60);
        // 60 x 2 = 120 while the multiplier runs, then a plain 60, 180 in all.
        Assert.Equal(180, game.Server.Crystals);
    }

    [Fact]
    public void Without_hot_deals_their_blocks_are_hidden()
    {
        using var game = TestGame.Start();
        foreach (var offer in CatalogueTests.Loaded(game).Offers.Values)
        {
            // Done after the catalogue has loaded and before the shop opens, so that the shop is
            // built from offers without options.
            offer.Options.Clear();
        }

        game.OpenShop();

        Assert.Equal([false, false], game.Find<UIBank>().Node.FindAll<HotDealBlock>().Select(block => block.Node.Active));
        Assert.True(game.Sees("19.99 USD"));
        Assert.False(game.Sees("3.99 USD"));
    }

    [Fact]
    public void Vip_gives_way_to_the_hot_deal_until_it_runs_out()
    {
        using var game = TestGame.Start(crystals: 0);
        game.OpenShop();
        game.Buy("3.99 USD");
        game.TakeReward(50);
        game.Picture("BankWindow.HotDeal");

        // Bought by the block's own button, so the store is answered by hand here.
        game.Tap(game.Find<HotDealBlock>().button);
        game.AnswerStore();
        game.TakeReward(150);

        // Seven days end the hot deal: its block is hidden and the VIP block is active in its
        // turn.
        game.Clock.Advance(TimeSpan.FromDays(7));
        game.Seconds(1);
        Assert.False(game.Find<HotDealBlock>().Node.Active);
        Assert.True(game.Find<UIBank>().Node.FindByName("vip")!.Active);
    }

    [Fact]
    public void A_cancelled_sheet_takes_the_spinner_down_at_once_and_leaves_the_next_wait_alone()
    {
        using var game = TestGame.Start();
        game.OpenShop();
        game.Tap("0.99 USD");
        game.AnswerStore(PurchaseOutcome.Cancel);

        // No longer than the overlay's fades take.
        game.Seconds(0.5);
        Assert.False(game.Find<UILoadingPopUp>().IsOpened());
        Assert.False(game.Find<LineInfoPopUp>().IsOpened());

        // The wait that comes next is not ended by the failure's own later hide.
        game.Bus.HandleShowLoadingPopUp();
        // Long enough for the hide that follows the failure to have come; the spinner must outlast
        // it, since it now belongs to another wait.
        game.Seconds(2);
        Assert.True(game.Find<UILoadingPopUp>().IsOpened());
    }

    [Fact]
    public void A_cancelled_purchase_frees_the_shop_also_with_special_offers_switched_off()
    {
        using var game = TestGame.Start(prepare: game => game.Settings = game.Settings with { CanShowSpecialOffer = false });
        game.OpenShop();
        game.Tap("0.99 USD");
        game.AnswerStore(PurchaseOutcome.Cancel);

        // The same pack is bought to the end, which works only if the cancelled purchase no longer
        // holds the shop.
        game.Buy("0.99 USD");
        game.TakeReward(20);
    }
}
