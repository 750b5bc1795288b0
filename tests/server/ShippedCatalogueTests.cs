/*
 * Runs the server on the shipped content folder in place of the test content, by overriding
 * Options. One test plays the default book through to its end without a purchase; the other checks
 * that ids and text keys used in the catalogue have their counterparts.
 */
namespace Amberlane.Server.Tests;

public class ShippedCatalogueTests : ServerTest
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "shipped");

    protected override ServerOptions Options => base.Options with { ContentFolder = Shipped };

    [Fact]
    public void A_new_player_can_finish_the_default_book_without_the_shop()
    {
        var list = Me.Ok("~/book/list");
        var book = list.At("books").With("Id", list.Text("defaultBook"));
        foreach (var chapter in book.List("Chapters"))
        {
            // Chapters are opened in their listed order by one player, so each must be affordable
            // from the starting balance plus what earlier chapters paid.
            Me.Open(chapter.Text("Id"), book.Text("Id"));
            Assert.True(Me.Finish(chapter.Text("Id"), book.Text("Id")) > 0);
        }

        Assert.NotEmpty(Me.Ok("~/daypass/get").List("dayPasses"));
        Assert.NotEmpty(Me.Ok("~/daypass/get").List("paidDayPasses"));
        Assert.NotEmpty(Me.Ok("~/drawings/list").List("quests"));
        Assert.Contains(Me.Ok("/quest/list").List("quests"),
            quest => quest.Text("state") == "ready" && quest.Json("reward").Contains("vip"));
    }

    [Fact]
    public void The_catalogue_holds_what_the_game_looks_up_in_it()
    {
        var config = Me.Send("~/config", null);
        var products = Me.Ok("/android-payment/list").AsObject();
        Assert.Equal("moneykeeper", products[config.Text("MoneyKeeper.Payment")]!.Text("type"));
        Assert.Equal((config.Text("Ads.NewRewards.0.Id"), config.Int("Ads.NewRewards.0.Count")),
            (config.Text("Ads.DailyAds.0.Id"), config.Int("Ads.DailyAds.0.Count")));

        // Builds the text key of each badge a product carries, for example "pack_hotDeal" for a
        // product "pack" with a hotDeal attribute.
        var badges =
            from product in products
            from badge in new[] { "hotDeal", "bestDeal", "discount" }
            where product.Value!["attributes"]![badge] != null
            select $"{product.Key}_{badge}";
        var names = config.List("Categories").Concat(config.List("Items")).Select(entry => entry.Text("NameKey"));
        var terms = File.ReadLines(Path.Combine(Shipped, "catalogue.csv")).Select(line => line.Split(',')[0]);
        // Each badge and name key must appear in the first column of the CSV; Except leaves the
        // missing ones, so a failure lists them.
        Assert.Empty(badges.Concat(names).Except(terms));
    }
}
