/*
 * Plays purchases from the offer to the credit, with the store's answer confirmed, refused, left
 * pending or cut off by a crash or a lost request. StartBuying leaves the store sheet open and the
 * purchase pending; a test then answers the sheet and compares the plugins' pending lists, the
 * store's open purchases and the balances. A purchase stays open in the store until the game has
 * heard the server's check, and this is what a later start finds and finishes. Other tests cover
 * the catalogue and the wording of the sheet.
 */
using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

public sealed class StoreTests
{
    private const string Check = "/payment/check";

    [Fact]
    public void A_purchase_is_credited_by_the_server_and_not_restored_afterwards()
    {
        using var game = StartBuying("crystals_20");
        Assert.Equal("crystal", game.Plugins.PendingTransactions["crystals_20"]);
        Assert.True(game.StaysBusy());

        game.AnswerStore();
        Assert.False(game.StaysBusy());
        Assert.Equal(20, game.Server.Crystals);
        Assert.Empty(game.Plugins.PendingTransactions);
        Assert.Empty(game.Plugins.PendingSkus);
        Assert.Equal(1, game.Get<AnalyticManager>().PaymentsCount.Value);

        game.Restart();
        game.Seconds(1);
        // The network's count covers the current run only, so zero means that the finished
        // purchase was not sent for checking again.
        Assert.Equal(0, game.Network.Count(Check));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_cut_off_by_a_crash_is_credited_once_at_the_next_start(bool serverHadChecked)
    {
        using var game = StartBuying("crystals_20");
        // With false the check is lost on its way and the server credits nothing; with true
        // nothing is dropped, and only the answer is lost in the crash.
        game.Network.Drops = request => !serverHadChecked && request.Path.EndsWith(Check);
        game.Tap("Confirm purchase");
        game.Until(() => game.Plugins.PendingSkus.Count == 0);

        // Stops with the check sent and its answer not yet heard.
        game.Until(() => game.Runtime.Jobs.WaitForAll(TimeSpan.FromMinutes(1)) && game.Network.Count(Check) == 1);
        // One purchase is open in both cases, and the next start has to settle it: from 0 to 20
        // crystals in one case, and from 20 to the same 20 in the other. A total of 40 would mean
        // a second credit.
        Assert.Equal((serverHadChecked ? 20 : 0, 1), (game.Server.Crystals, game.Services.Store.OpenPurchases));

        game.Network.Restore();
        game.Restart(crash: true);
        game.Until(() => game.Services.Store.OpenPurchases == 0);
        Assert.False(game.StaysBusy());
        Assert.Equal((20, 20), (game.Server.Crystals, game.Get<InventoryManager>().Count("crystal")));
    }

    [Fact]
    public void A_purchase_cut_off_before_the_store_has_answered_is_credited_once_at_the_next_start()
    {
        using var game = StartBuying("crystals_20");
        game.Tap("Confirm purchase");

        // Stops with the purchase recorded by the server and its answer not yet heard.
        game.Until(() => game.Runtime.Jobs.WaitForAll(TimeSpan.FromMinutes(1)) && game.Network.Count("/sandbox/purchase") == 1);
        // The purchase is on record although the game has not heard of it, so the next start can
        // only learn of it from the store.
        Assert.Equal(1, game.Services.Store.OpenPurchases);

        game.Restart(crash: true);
        game.Until(() => game.Services.Store.OpenPurchases == 0);
        // The extra time lets a second credit show itself, if there were one, before the balances
        // are compared.
        game.Seconds(2);
        Assert.Equal((20, 20), (game.Server.Crystals, game.Get<InventoryManager>().Count("crystal")));
    }

    /// <summary>
    /// A failure event is due only when a failed or cancelled answer names its product; a pending
    /// answer raises none. The last row is a success without a product: it raises no failure and
    /// still pays the 20 crystals, but the pending lists must be emptied in that case as in the
    /// others.
    /// </summary>
    [Theory]
    [InlineData(PurchaseOutcome.Failure, false, 1)]
    [InlineData(PurchaseOutcome.Cancel, false, 1)]
    [InlineData(PurchaseOutcome.Pending, false, 0)]
    [InlineData(PurchaseOutcome.Failure, true, 0)]
    [InlineData(PurchaseOutcome.Cancel, true, 0)]
    [InlineData(PurchaseOutcome.Pending, true, 0)]
    [InlineData(PurchaseOutcome.Success, true, 0)]
    public void No_answer_leaves_the_player_waiting(PurchaseOutcome outcome, bool withoutProduct, int failureEvents)
    {
        using var game = StartBuying("crystals_20");
        game.ExpectError("Desc: ");
        game.Services.Store.OmitsProduct = withoutProduct;
        var failures = 0;
        game.Bus.OnOrbikBankPurchaseFailed += (_, _) => failures++;

        game.AnswerStore(outcome);
        game.Seconds(2);
        Assert.False(game.StaysBusy());
        game.WaitForClosed<LineInfoPopUp>();
        Assert.Empty(game.Plugins.PendingTransactions);
        Assert.Empty(game.Plugins.PendingSkus);
        Assert.Equal(failureEvents, failures);
        Assert.Equal(outcome == PurchaseOutcome.Success ? 20 : 0, game.Server.Crystals);
        Assert.Equal(game.Server.Crystals, game.Get<InventoryManager>().Count("crystal"));
    }

    [Fact]
    public void A_pending_purchase_that_goes_through_is_credited_like_a_restored_one()
    {
        using var game = StartBuying("keys_10");
        Assert.Equal("key", game.Plugins.PendingTransactions["keys_10"]);
        // StartBuying fixes the crystals at zero but not the keys, so the gain is measured from
        // the number held before the answer.
        var keys = game.Server.Keys;
        game.AnswerStore(PurchaseOutcome.Pending);

        // Nobody answers the store a second time: the restart is enough for the pending purchase
        // to go through, and the game picks it up as an open one.
        game.Restart();
        game.Until(() => game.Services.Store.OpenPurchases == 0);
        Assert.Equal(keys + 10, game.Server.Keys);
    }

    [Fact]
    public void A_purchase_that_the_server_cannot_record_fails()
    {
        using var game = StartBuying("crystals_20");
        game.ExpectError("onReceiveFailedPurchase");
        game.Network.CutAt("/sandbox/purchase");

        game.AnswerStore();
        // With nothing recorded there is nothing to check and nothing left open for a later start,
        // so the purchase has to end here as a failure.
        Assert.Equal((0, 0), (game.Network.Count(Check), game.Services.Store.OpenPurchases));
        Assert.Single(game.Events("PurchaseFailed"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_store_that_is_missing_or_refuses_gives_an_empty_catalogue(bool isAvailable)
    {
        // Products are refused in both rows, so the false row stands for a store that is missing
        // and the true row for one that is there and refuses.
        using var game = TestGame.Start(prepare: game =>
            (game.Services.Store.IsAvailable, game.Services.Store.RefusesProducts) = (isAvailable, true));

        game.Await(game.Plugins.OrbikLoadProductsInfo());
        Assert.Empty(game.Get<BankManager>().Offers);
    }

    [Fact]
    public void The_products_are_asked_for_again_until_they_come()
    {
        // The rule is set before the start so that the game's own first request is lost. The test
        // never asks for the products itself, so the offers below can come only from a repeated
        // request.
        using var game = TestGame.Start(prepare: game => game.Network.Drops = request => request.Path == "/sandbox/products");
        game.Network.Restore();

        game.Until(() => game.Get<BankManager>().Offers.Count > 0, limitSeconds: 6);
        Assert.Equal("0.99", game.Get<BankManager>().Offers["crystals_20"].Price);
    }

    [Fact]
    public void The_store_sheet_shows_the_price_as_the_game_does()
    {
        using var game = StartBuying("crystals_20");
        game.WaitForText("Confirm purchase");

        var price = LocalScreen.Find(LocalStore.ScreenName)!.Node.FindAll<Label>().Single(label => label.Node.Name == "price");
        Assert.Equal("0.99 USD", price.Text);
        Assert.Equal(ShopTexts.Price(game.Get<BankManager>().Offers["crystals_20"]), price.Text);
    }

    [Theory]
    [InlineData(Languages.English, "120 crystals", "10 keys", "A week of VIP · Includes 50 crystals",
        "Lantern Night bundle · Includes 100 crystals and 3 keys", "Day pass", "60 crystals")]
    [InlineData("Russian", "Кристаллы: 120", "Ключи: 10", "Неделя VIP · В наборе: кристаллы ×50",
        "Набор к Ночи фонарей · В наборе: кристаллы ×100 и ключи ×3", "Билет на день", "Кристаллы: 60")]
    public void The_store_sheet_names_everything_the_purchase_grants_the_player_now(
        string language, string doubled, string keys, string vip, string bundle, string pass, string undoubled)
    {
        using var game = TestGame.Start(crystals: 0, language: language);
        // Reads the sheet for one offer and cancels it, which lets the next one open and leaves
        // nothing bought. The grants label is joined on only when it is active: vip_week gives "A
        // week of VIP · Includes 50 crystals", keys_10 just "10 keys".
        string Named(string sku)
        {
            game.Get<BankManager>().Purchase(sku);
            var sheet = game.WaitForScreen(LocalStore.ScreenName);
            var grants = sheet.Part<Label>("grants");
            var named = sheet.Part<Label>("product").Text + (grants.Node.Active ? " · " + grants.Text : "");
            game.AnswerStore(PurchaseOutcome.Cancel);
            return named;
        }

        // Select is lazy, so the sheets open one after another while Assert.Equal walks the
        // sequence, before the clock is moved below.
        Assert.Equal(
            [doubled, keys, vip, bundle, pass],
            new[] { "crystals_60", "keys_10", "vip_week", "lantern_offer", "day_pass" }.Select(Named));

        game.Clock.Advance(TimeSpan.FromHours(6));
        Assert.Equal(undoubled, Named("crystals_60"));
    }

    /// <summary>The doubling runs for the first six hours of every two days of the account.</summary>
    [Theory]
    [InlineData(6, Languages.English, "120 crystals", "60 crystals", 60)]
    [InlineData(48, "Russian", "Кристаллы: 60", "Кристаллы: 120", 120)]
    public void A_sheet_open_while_the_doubling_ends_or_begins_is_named_anew_before_the_purchase_is_made(
        int hours, string language, string opened, string confirmed, int granted)
    {
        using var game = TestGame.Start(crystals: 0, language: language);
        // Stops thirty seconds short of the change, and the minute added later ends thirty seconds
        // past it: 5:59:30 becomes 6:00:30 and the doubling is over, 47:59:30 becomes 48:00:30 and
        // it begins again.
        game.Clock.Advance(TimeSpan.FromHours(hours) - TimeSpan.FromSeconds(30));
        game.Get<BankManager>().Purchase("crystals_60");
        var sheet = game.WaitForScreen(LocalStore.ScreenName);
        var (product, changed) = (sheet.Part<Label>("product"), sheet.Part<Label>("changed"));
        Assert.Equal((opened, false), (product.Text, changed.Node.Active));

        game.Clock.Advance(TimeSpan.FromSeconds(60));
        game.Tap(sheet.Part<Button>("buy"));
        game.Seconds(1);
        // The first tap buys nothing, because the amount on the sheet was out of date. The sheet
        // stays open with the new amount and a visible note, and only the next confirmation makes
        // the purchase.
        Assert.Equal((confirmed, true, false), (product.Text, changed.Node.Active, sheet.IsDestroyed));
        Assert.Equal((0, 0), (game.Server.Crystals, game.Services.Store.OpenPurchases));
        game.Picture($"StoreSheet_changed_{language}");

        game.AnswerStore();
        game.Seconds(1);
        Assert.Equal(granted, game.Server.Crystals);
    }

    /// <summary>
    /// Starts with no crystals, so that the balance equals what was credited, and returns with the
    /// store sheet still to be answered. The caller owns the game and disposes it.
    /// </summary>
    private static TestGame StartBuying(string sku)
    {
        var game = TestGame.Start(crystals: 0);
        game.Get<BankManager>().Purchase(sku);
        return game;
    }
}
