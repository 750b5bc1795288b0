/*
 * Buys products through a simulated store and server and checks what is credited, reported and
 * left pending. xUnit builds a new instance per case, so every case starts its own game with 5
 * crystals and 3 keys and disposes it afterwards. Buy places the order and confirms it in the
 * store; the outcome arrives later, so the tests wait for an event, a request or an empty pending
 * list before they assert. Crystal balances are read from the server, unfinished purchases from
 * the PluginsManager.
 */
using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

public sealed class PurchaseTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(crystals: 5, keys: 3);

    private PluginsManager Plugins => _game.Get<PluginsManager>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The totals include the starting 5 crystals and 3 keys: crystals_20 ends at 25 and 3, while
    /// lantern_offer brings 100 crystals and 3 keys together, hence 105 and 6.
    /// </summary>
    [Theory]
    [InlineData("crystals_20", 25, 3, "BankOffer Price=0.99", "HardCurrencyGain", "Value=20 SourceType=Bank")]
    [InlineData("keys_10", 5, 13, "BankOffer Price=2.49", "KeyGain", "Value=10 SourceType=Bank")]
    [InlineData("lantern_offer", 105, 6, "SpecialOffer Price=1.99", "HardCurrencyGain", "Value=100 SourceType=Special")]
    public void A_purchase_is_credited_once_and_reported(
        string sku, int crystals, int keys, string sale, string gain, string gained)
    {
        var checkedSkus = new List<string>();
        // Subscribed before the purchase, so that a quick check cannot be missed.
        _game.Bus.OnPaymentCheckComplete += checkedSkus.Add;

        Buy(sku);
        _game.Until(() => checkedSkus.Count > 0);
        // A purchase still kept as pending would be credited again after this restart; crystals_20
        // would then show 45 instead of 25.
        _game.Restart();
        _game.Seconds(2);

        Assert.Equal([sku], checkedSkus);
        Assert.Equal((crystals, keys), (_game.Server.Crystals, _game.Get<InventoryManager>().Count("key")));
        // The sale text spans two fields: for crystals_20 the line reads PurchaseType=BankOffer
        // Price=0.99, followed by the currency.
        Assert.All(["PurchaseStart", "PurchaseCompleted"], name => Assert.Equal(
            [$"BundelName={sku} PurchaseType={sale} Currency=USD"],
            _game.Events(name, "BundelName", "PurchaseType", "Price", "Currency")));
        Assert.Equal([gained], _game.Events(gain, "Value", "SourceType"));
    }

    [Fact]
    public void A_purchase_cut_off_before_its_check_is_credited_at_the_next_start_and_not_again()
    {
        // Dropping the check leaves the purchase paid but not credited, which is why the balance
        // is still 5 below.
        _game.Network.Drops = request => request.Path.EndsWith("/payment/check");
        Buy("crystals_20");
        _game.Until(() => _game.Network.Count("/payment/check") > 0);
        Assert.Equal(5, _game.Server.Crystals);

        // The first start has to settle the purchase and reach 25; the second proves that nothing
        // is left to credit again.
        for (var start = 0; start < 2; start++)
        {
            _game.Network.Restore();
            _game.Restart(crash: true);
            _game.Seconds(5);

            Assert.Equal(25, _game.Server.Crystals);
            Assert.Empty(Plugins.PendingTransactions);
        }
    }

    [Theory]
    [InlineData(PurchaseOutcome.Failure, "Reason=The payment was declined.")]
    [InlineData(PurchaseOutcome.Cancel, "Reason=Cancelled by the user.")]
    [InlineData(PurchaseOutcome.Pending, null)]
    public void A_purchase_that_does_not_go_through_leaves_nothing_pending(PurchaseOutcome outcome, string? reason)
    {
        _game.ExpectError("The payment was declined.");
        _game.Get<LocalStore>().Outcome = outcome;
        var isMessageHidden = false;
        _game.Bus.OnHideLineInfoPopUp += () => isMessageHidden = true;

        Buy("crystals_20");
        _game.Until(() => isMessageHidden);

        Assert.Empty(Plugins.PendingTransactions);
        Assert.Empty(Plugins.PendingSkus);
        // A pending outcome reports no failure, so the default null matches; two failure events
        // would make SingleOrDefault throw.
        Assert.Equal(reason, _game.Events("PurchaseFailed", "Reason").SingleOrDefault());
        Assert.Equal(5, _game.Server.Crystals);
    }

    [Fact]
    public void A_product_outside_the_catalogue_is_not_sold()
    {
        _game.ExpectError("BankManager purchase unavailable!");
        var bank = CatalogueTests.Loaded(_game);
        var overlays = 0;
        _game.Bus.OnShowLoadingPopUp += () => overlays++;

        bank.Purchase("");
        bank.Purchase("moon");

        Assert.Equal((2, 0, 0), (_game.Logged("purchase unavailable"), overlays, Plugins.PendingSkus.Count));
    }

    [Fact]
    public void A_bought_subscription_begins_with_the_next_profile()
    {
        Buy("vip_week");
        _game.Until(() => Plugins.PendingTransactions.Count == 0);

        _game.Await(_game.Client.AppProfileGetRequest());

        // A week is 168 hours, and 167 is accepted because some time has already run off.
        Assert.InRange(_game.Get<BankManager>().VIPTimer.HoursRemains, (7 * 24) - 1, 7 * 24);
    }

    private void Buy(string sku)
    {
        CatalogueTests.Loaded(_game).Purchase(sku);
        _game.Tap("Confirm purchase");
    }
}
