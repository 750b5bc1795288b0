/*
 * Checks how BankManager builds its catalogue from the server's payment options and the store's
 * products, and what a later refresh may change. StartSelling puts a made-up option list in place
 * before the game starts, and List wraps it in the server's answer format. Loaded then waits for
 * the catalogue and returns the manager. For a refresh, the next answer is set with AnswerNext
 * before RefreshProductsInfo is called.
 */
using System.Text.Json.Nodes;

namespace Amberlane.Game.Tests;

public sealed class CatalogueTests
{
    private const string ListPath = "/android-payment/list";

    [Fact]
    public void The_catalogue_joins_the_products_of_the_server_with_the_prices_of_the_store()
    {
        using var game = TestGame.Start();
        var bank = Loaded(game);

        Assert.Equal(["crystals_20", "crystals_60", "crystals_150", "crystals_350", "crystals_800"], bank.CryBankOfferIds);
        Assert.Equal(["keys_3", "keys_10", "keys_25"], bank.KeyBankOfferIds);
        Assert.Equal(["day_pass"], bank.DayPassOffers.Keys);
        var pack = bank.Offers["crystals_20"];
        Assert.Equal(("0.99", "USD", "pack_crystal_1", true), (pack.Price, pack.Currency, pack.IconName, pack.addAdsBefore));
        Assert.Equal(
            ("crystals_150", "keys_10", "vip_week"),
            (bank.GetBestCrystalDeal()?.Sku, bank.GetBestKeyDeal()?.Sku, bank.GetVIPOffer()?.Sku));
        Assert.Equal(BankManager.OfferType.MoneyboxOffer, bank.Offers["moneybox"].OfferType);
    }

    [Fact]
    public void Options_are_sorted_sifted_and_put_on_their_tabs()
    {
        // Two of the eight options fall away: keys_3 is disabled, and the store does not sell
        // "unsold". Of the two for crystals_20 the later one stays; its key is what puts the pack
        // on the key tab as well.
        using var game = StartSelling(
            """ "productId": "moneybox", "type": "moneykeeper" """,
            """ "productId": "crystals_800", "drop": { "crystal": 800 } """,
            """ "productId": "crystals_20", "drop": { "crystal": 21 } """,
            """ "productId": "crystals_20", "drop": { "crystal": 20, "key": 1 } """,
            """ "productId": "keys_25", "drop": { "key": 20 } """,
            """ "productId": "keys_3", "drop": { "key": 3 }, "enabled": false """,
            """ "productId": "unsold", "drop": { "key": 1 } """,
            """ "productId": "vip_week", "drop": { "crystal": 50, "key": 5 }, "attributes": {"order":"1","icon":"","VIP":1} """);
        var bank = Loaded(game);

        // The moneybox comes first in the answer but fourth here, so the server's order is not
        // kept. It is on neither tab.
        Assert.Equal(["vip_week", "crystals_20", "keys_25", "moneybox", "crystals_800"], bank.Offers.Keys);
        Assert.Equal(["crystals_20", "crystals_800"], bank.CryBankOfferIds);
        Assert.Equal(["vip_week", "crystals_20", "keys_25"], bank.KeyBankOfferIds);
    }

    /// <summary>
    /// The cases are an order given as a number instead of a text, attributes without an icon, and
    /// an option without a drop.
    /// </summary>
    [Theory]
    [InlineData(""" "drop": { "key": 3 }, "attributes": { "order": 2, "icon": "" } """, "Unable to cast")]
    [InlineData(""" "drop": { "key": 3 }, "attributes": { "order": "200" } """, "'keys_3' has no icon")]
    [InlineData(""" "type": "bank" """, "'keys_3' has no drop")]
    public void One_faulty_option_empties_the_catalogue(string faulty, string error)
    {
        // The sound option comes first, and still no offer is left: one fault discards the whole
        // list, not only the options after it.
        using var game = StartSelling(
            """ "productId": "crystals_20", "drop": { "crystal": 20 } """, """ "productId": "keys_3", """ + faulty);
        game.ExpectError(error);
        var bank = Loaded(game);

        Assert.Equal((0, 0, 1), (bank.Offers.Count, bank.CryBankOfferIds.Count, game.Logged(error)));
    }

    [Fact]
    public void A_refresh_renews_the_multipliers_and_nothing_else()
    {
        using var game = StartSelling(""" "productId": "keys_3", "drop": { "key": 3 }, "multiplier": 1 """);
        var bank = Loaded(game);
        // A multiplier of 1 is no deal, so there is nothing to return yet.
        Assert.Null(bank.GetKeyDealWithMultiplier());
        // The new answer changes the drop from 3 to 9, raises the multiplier and adds a product,
        // so the checks can tell what a refresh takes over.
        game.AnswerNext(ListPath, List(
            """ "productId": "keys_3", "drop": { "key": 9 }, "multiplier": 3, "tillMultiplierEnd": 60 """,
            """ "productId": "keys_10", "drop": { "key": 10 } """));

        game.Await(bank.RefreshProductsInfo());
        game.Seconds(2);

        var deal = Assert.Single(bank.Offers.Values);
        // The refresh alters the offer in place, so references held elsewhere stay valid. The drop
        // is still 3, and keys_10 has not been added.
        Assert.Same(deal, bank.GetKeyDealWithMultiplier());
        Assert.Equal(3, deal.Drop["key"]);
        // Of the 60 seconds, two have gone by since the refresh, which leaves 58.
        Assert.Equal(58, deal.seconds, 0.1);
    }

    [Fact]
    public void A_refresh_passes_over_an_option_without_a_product_and_renews_the_others()
    {
        using var game = StartSelling(
            """ "productId": "keys_3", "drop": { "key": 3 }, "multiplier": 1 """,
            """ "productId": "keys_10", "drop": { "key": 10 }, "multiplier": 1 """);
        var bank = Loaded(game);
        game.ExpectError("The payment option 'option0' has no productId");
        // The option without a product comes first, so the new multipliers 3 and 2 show that the
        // refresh went on past it. List names it option0, as the expected error does.
        game.AnswerNext(ListPath, List(
            """ "drop": { "key": 1 }, "multiplier": 5 """,
            """ "productId": "keys_3", "drop": { "key": 3 }, "multiplier": 3 """,
            """ "productId": "keys_10", "drop": { "key": 10 }, "multiplier": 2 """));

        game.Await(bank.RefreshProductsInfo());

        Assert.Equal((3, 2), (bank.Offers["keys_3"].multiplier, bank.Offers["keys_10"].multiplier));
        Assert.Equal(1, game.Logged("has no productId"));
    }

    [Fact]
    public void A_first_build_leaves_out_an_option_without_a_product_as_one_the_store_does_not_sell()
    {
        // A first build logs no error for this option and keeps the others, whereas a missing drop
        // or icon empties the catalogue.
        using var game = StartSelling(
            """ "drop": { "key": 1 } """,
            """ "productId": "keys_3", "drop": { "key": 3 } """);

        var bank = Loaded(game);

        Assert.Equal(["keys_3"], bank.Offers.Keys);
        Assert.Equal(["keys_3"], bank.KeyBankOfferIds);
    }

    internal static BankManager Loaded(TestGame game)
    {
        // The line is logged for an empty catalogue too, so the tests with faulty options also get
        // past this wait. Tests of other windows call this method before they open them.
        game.Until(() => game.Logged("Available offers: ") > 0);
        return game.Get<BankManager>();
    }

    private static TestGame StartSelling(params string[] options) =>
        TestGame.Start(prepare: game => game.Network.Answer(ListPath, List(options)));

    private static string List(params string[] options)
    {
        var list = new JsonObject();
        // Each text holds only an object's members; the doubled braces in the interpolated string
        // put the outer pair around them.
        foreach (var option in options.Select(members => JsonNode.Parse($"{{{members}}}")!))
        {
            // Options are enabled unless they say otherwise, so an explicit false stays.
            option["enabled"] ??= true;
            // The count before adding gives the names option0, option1 and so on.
            list.Add($"option{list.Count}", option);
        }

        return new JsonObject { ["code"] = 0, ["payload"] = list }.ToJsonString();
    }
}
