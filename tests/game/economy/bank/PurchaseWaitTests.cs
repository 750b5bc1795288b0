using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

/// <summary>The loading pop-up of a purchase is taken down once, by whichever of its ends comes first.</summary>
public sealed class PurchaseWaitTests
{
    [Theory]
    [InlineData("payment being checked")]
    [InlineData("network down")]
    public void A_cancelled_sheet_while_the_pop_up_is_held_leaves_a_later_wait_of_two_shows_whole(string hold)
    {
        using var game = TestGame.Start();
        var plugins = game.Get<PluginsManager>();
        var bank = CatalogueTests.Loaded(game);
        if (hold == "payment being checked")
        {
            // The server has the purchase, and does not take it yet.
            game.Network.Answer("/payment/check", """{ "code": 2 }""");
            bank.Purchase("crystals_20");
            game.TapOn(LocalStore.ScreenName, "buy");
            game.Until(() => game.Network.Count("/payment/check") > 1);
        }
        else
        {
            game.Network.Drops = request => !request.Path.StartsWith("/sandbox/", StringComparison.Ordinal);
            game.Client.AppProfileGetRequest();
            game.Until(() => NetworkManager.CurNetworkStatus == NetworkManager.NetworkStatus.Down);
        }

        Assert.Equal(hold == "payment being checked", plugins.PendingTransactions.Count == 1);
        Assert.Equal(hold == "network down", NetworkManager.CurNetworkStatus == NetworkManager.NetworkStatus.Down);

        // Past the failure's later hide.
        bank.Purchase("keys_3");
        game.TapOn(LocalStore.ScreenName, "cancel");
        game.Seconds(3);

        // A wait made of two shows begins, and the hold ends.
        game.Bus.HandleShowLoadingPopUp();
        game.Bus.HandleShowLoadingPopUp();
        game.Network.Restore();
        game.Until(() => plugins.PendingTransactions.Count == 0
            && NetworkManager.CurNetworkStatus == NetworkManager.NetworkStatus.Up);
        game.Seconds(1);

        var popUp = game.Find<UILoadingPopUp>();
        game.Bus.HandleHideLoadingPopUp();
        game.Seconds(1);
        Assert.True(popUp.IsOpened());

        game.Bus.HandleHideLoadingPopUp();
        game.Seconds(1);
        Assert.False(popUp.IsOpened());
    }

    [Fact]
    public void A_bought_special_offer_takes_one_show_down_and_not_two()
    {
        using var game = TestGame.Start();
        var bank = CatalogueTests.Loaded(game);
        bank.HandleCmdExecuted("harbour", "ch_2", "S1");
        game.Seconds(1);

        // The panel's own sale, while a wait made of two shows is under way.
        bank.Purchase("lantern_offer");
        game.Bus.HandleShowLoadingPopUp();
        game.Bus.HandleShowLoadingPopUp();
        game.AnswerStore();
        game.Seconds(1);

        var popUp = game.Find<UILoadingPopUp>();
        game.Bus.HandleHideLoadingPopUp();
        game.Seconds(1);
        Assert.True(popUp.IsOpened());

        game.Bus.HandleHideLoadingPopUp();
        game.Seconds(1);
        Assert.False(popUp.IsOpened());
    }
}
