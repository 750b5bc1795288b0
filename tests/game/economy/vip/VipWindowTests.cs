/*
 * Plays through buying VIP from the menu, from a choice the player can't afford and from the
 * renewal pop-up, and checks the lower price that VIP brings. The purchases go through Buy and
 * then TakeReward, which also compares the counters with the server. RunOut ends a VIP by moving
 * the clock and then fetching the profile. The remaining tests cover a closed shop and the pop-up
 * that explains VIP.
 */
namespace Amberlane.Game.Tests;

public sealed class VipWindowTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void Vip_is_bought_from_the_menu_and_offered_again_when_it_ends(string language)
    {
        using var game = TestGame.Start(crystals: 0, language: language);
        CatalogueTests.Loaded(game);
        game.Tap(MenuHelper.instance.vipBtn);
        BuyIn<VipOfferWindow>("VipOfferPopUp");

        RunOut(game);
        BuyIn<VipRenewSubscriptionPopUp>("VipRenewSubscriptionPopUp");
        // Two purchases at 50 crystals each, from a start at zero.
        Assert.Equal(100, game.Server.Crystals);

        void BuyIn<TWindow>(string picture)
            where TWindow : UIBase
        {
            game.WaitFor<TWindow>();
            game.Seconds(0.5);
            game.PictureIn(language, picture);
            Assert.True(game.Sees("25%"));
            game.Buy("3.99 USD");
            game.TakeReward(50);
            // Nothing taps the window shut: it must close by itself once the reward is taken.
            game.WaitForClosed<TWindow>();
            Assert.True(game.Bank.IsVipPlayer);
        }
    }

    [Fact]
    public void A_vip_pays_less_for_a_choice()
    {
        using var game = TestGame.Read(ShopTests.PaidChoice, crystals: 0);
        game.ReadUntilChoice();
        Assert.Contains("12", game.VisibleTexts());
        game.TapAndPay("Yes, please");
        // With no crystals to pay for the choice, the tap above leads to the bank window, where
        // VIP is bought.
        game.Buy("3.99 USD");
        game.TakeReward(50);
        game.Tap(game.Find<UILogo>());
        game.WaitForClosed<BankWindow>();

        // The quarter off brings 12 down to 9 in the choice that is already open.
        Assert.Contains("9", game.VisibleTexts());
        game.TapAndPay("Yes, please");
        game.WaitForText("Here.");
        // The 50 crystals of the reward less the 9 paid, which the server and the game's inventory
        // must agree on.
        Assert.Equal((41, 41), (game.Server.Crystals, game.Get<InventoryManager>().Count("crystal")));
    }

    [Fact]
    public void With_the_shop_closed_the_renewal_can_only_be_declined()
    {
        using var game = TestGame.Start(prepare: game => game.Settings = game.Settings with { CanShowBank = false });
        var closed = LocalizationUtils.GetTranslation("ui/windows/vip_offer/vip_not_available")!;
        game.Tap(MenuHelper.instance.vipBtn);
        game.WaitForText(closed);
        game.WaitForClosed<LineInfoPopUp>();
        Assert.False(game.Windows.IsOpened(Enums.UIBaseType.VipOfferPopUp));

        // The closed shop sells no VIP, so the server grants an hour of it, giving RunOut
        // something to end.
        game.Server.Accounts.GrantVip(game.Server.Accounts.Ids[0], TimeSpan.FromHours(1));
        RunOut(game);

        game.Tap("3.99 USD");
        game.WaitForText(closed);
        game.Tap("Continue without VIP");
        game.WaitForClosed<VipRenewSubscriptionPopUp>();
        Assert.Empty(game.Plugins.PendingSkus);
    }

    [Theory]
    [InlineData("English", "Got it")]
    [InlineData("Russian", "Понятно")]
    public void The_explanation_only_closes(string language, string accept)
    {
        using var game = TestGame.Start(language: language);
        // Differs from the 25% seen in the purchase test, so the text must follow the config;
        // 0.333 is shown as 33%.
        ConfigManager.MainConfigData.Vip!.VIPDiscount = 0.333f;
        game.Windows.Show(Enums.UIBaseType.VipOfferInfoPopUp);
        game.WaitForText("33%");
        game.Seconds(0.5);
        game.PictureIn(language, "VipOfferInfoPopUp");

        game.Tap(accept);
        game.WaitForClosed<VipOfferInfoPopUp>();
        Assert.Null(game.Windows.GetWindow(Enums.UIBaseType.VipOfferPopUp));
    }

    private static void RunOut(TestGame game)
    {
        // Eight days outlast both the bought VIP and the granted hour. The clock must move before
        // the profile is fetched, or the reply would still describe a running VIP.
        game.Clock.Advance(TimeSpan.FromDays(8));
        game.Await(game.Client.AppProfileGetRequest());
    }
}
