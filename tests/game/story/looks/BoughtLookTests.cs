using static Amberlane.Game.Enums.SelectableItemType;
using static Amberlane.Game.Tests.Dialogue;
using static Amberlane.Game.Tests.Wardrobe;

namespace Amberlane.Game.Tests;

/// <summary>A look bought at one look choice of a book is the player's at every later one, and is paid for once.</summary>
public sealed class BoughtLookTests
{
    private const string Updo = $$"""{ "Id": "you_hair_updo", {{Crystals8}} }""";

    // The pearls are on sale at V2 and again at V4, where the look the heroine wears is the other answer.
    private static readonly TestBook Book = Chapter(
        "SelectItem$Hair\nSay$Middle$Between$null$neutral\nSelectItem$Hair\nSay$Middle$After$null$neutral",
        $""" "SelectItemCmdData": [{LookChoice("V2", Free("you_hair_waves") + ", " + Updo)}, {LookChoice("V4", Updo, withDefault: true)}] """);

    [Fact]
    public void A_look_whose_ownership_a_kill_lost_is_not_charged_again_at_a_later_choice()
    {
        using var game = TestGame.Read(Book, crystals: 20);
        game.ReadUntilChoice();
        game.Press(game.View, "next");
        Assert.Equal("8", game.PriceOf(ChooseLook));

        // Bought, and the game killed before its state reaches the server: the look is no longer the player's.
        game.Network.Drops = request => request.Path.Contains("/storage/put");
        game.Choose(ChooseLook);
        Assert.Equal(12, game.Server.Crystals);
        game.Restart(crash: true, meanwhile: game.Network.Restore);
        game.OpenBook();
        Assert.False(GameManager.GameState.InventoryManagerState.BookItems.GetValueOrDefault(TestBook.Id)?.ContainsKey("you_hair_updo") ?? false);

        // This time the waves, and then the pearls again where they are offered once more.
        game.ReadUntilChoice();
        game.Choose(ChooseLook);
        game.Pass("Between");
        game.ReadUntilChoice();
        var price = game.PriceOf(ChooseLook);
        game.Picture("BoughtLookOfferedAgain");
        game.Choose(ChooseLook);

        Assert.Equal("After", game.WaitForLine());
        Assert.Equal("you_hair_updo", game.Heroine.HairId);
        Assert.Equal(12, game.Server.Crystals);
        Assert.Null(price);
        Assert.True(GameManager.GameState.InventoryManagerState.BookItems[TestBook.Id].ContainsKey("you_hair_updo"));
    }

    [Fact]
    public void A_look_bought_before_and_chosen_again_is_marked_as_chosen_there()
    {
        using var game = TestGame.Read(Book, crystals: 20);
        game.ReadUntilChoice();
        game.Press(game.View, "next");
        game.Choose(ChooseLook);
        game.Pass("Between");
        game.ReadUntilChoice();
        Assert.Null(game.PriceOf(ChooseLook));
        game.Choose(ChooseLook);
        game.WaitForLine();

        game.Await(game.Get<BatchManager>().DisposeBatch(BatchManager.BatchType.CmdValidateRequestBatch));

        Assert.True(game.Books.ContainsSelectedOption("SelectItem", "V4", 0));
        Assert.Equal(12, game.Server.Crystals);
    }

    // The gown is bought at V2 for Elias or for the heroine; at V4 she is offered it, beside the coat that she wears.
    [Theory]
    [InlineData("Elias", "8", 4)]
    [InlineData("You", null, 12)]
    public void A_look_bought_for_one_character_is_not_paid_for_another(string buyer, string? price, int crystals)
    {
        var book = Chapter(
            "SelectItem$Cloth\nSay$Middle$Between$null$neutral\nSelectItem$Cloth\nSay$Middle$After$null$neutral",
            $""" "SelectItemCmdData": [{LookChoice("V2", Gown, character: buyer)}, {LookChoice("V4", Gown, withDefault: true)}] """);
        using var game = TestGame.Read(book, crystals: 20);
        game.Choose(ChooseLook);
        var other = buyer == "You" ? "Elias" : "You";
        Assert.Equal((true, false, false), (Paid(buyer, Cloth), Paid(buyer, Hair), Paid(other, Cloth)));
        game.Pass("Between");
        game.ReadUntilChoice();
        var offered = game.PriceOf(ChooseLook);
        var (owned, onSale) = (Owned(), OnSale(game));
        game.Choose(ChooseLook);

        Assert.Equal("After", game.WaitForLine());
        Assert.Equal((price, "you_gown", crystals), (offered, game.Heroine.ClothId, game.Server.Crystals));
        Assert.Equal((price == null, price != null), (owned, onSale));

        bool Paid(string character, Enums.SelectableItemType type) => game.Books.IsLookPaid(TestBook.Id, character, type, "you_gown");
    }

    [Fact]
    public void The_pearls_bought_in_the_first_chapter_of_the_harbour_are_taken_as_paid_in_the_third()
    {
        using var game = TestGame.Start(crystals: 20, keys: 6);
        var server = game.Get<NetworkManager>();
        game.Await(server.AppChapterOpenRequest("harbour", "ch_1"));
        game.Await(server.AppValidateCmdRequest("harbour", "ch_1", "selectItem", "V17", 3));
        foreach (var (done, next) in new[] { ("ch_1", "ch_2"), ("ch_2", "ch_3") })
        {
            game.Await(server.AppChapterFinishRequest("harbour", done));
            game.Await(server.AppChapterOpenRequest("harbour", next));
        }

        var again = new BatchManager.BookBatchPayload.Choice("harbour", "ch_3", "selectItem", "V18", 0);
        game.Await(server.AppCmdBatchValidateRequest(new BatchManager.BookBatchPayload([], [again])));

        var chapters = game.Books.GetBookProgress("harbour")!.Chapters;
        Assert.Equal(16, chapters["ch_1"].PaidOptions["selectItem"]["V17"]);
        Assert.Equal(2, chapters["ch_3"].SelectedOptions.GetValueOrDefault("selectItem")?.GetValueOrDefault("V18"));
    }

    // Before it is chosen: whether her wardrobe holds the gown, and whether it waits there on sale.
    private static bool Owned() =>
        GameManager.GameState.InventoryManagerState.BookItems.GetValueOrDefault(TestBook.Id)?.ContainsKey("you_gown") == true;

    private static bool OnSale(TestGame game) => game.Get<InventoryManager>().PaidBookItemExist(TestBook.Id, Cloth, "you_gown");
}
