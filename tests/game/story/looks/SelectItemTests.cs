/*
 * Drives the view in which the player picks a body, hair or cloth for the heroine, from moving the
 * focus to paying and restarting. Open builds a chapter whose V2 is the choice, gives the player
 * 20 crystals and reads up to it. The tests then move with Press, Swipe or a tap on a cell,
 * confirm with the ChooseLook button, and compare the figure's sprite layer, the heroine's state
 * and the server's balance. Indexes count the configured options from 0, while the counter on
 * screen starts at 1.
 */
using static Amberlane.Game.Tests.Dialogue;
using static Amberlane.Game.Tests.Wardrobe;

namespace Amberlane.Game.Tests;

public sealed class SelectItemTests
{
    /// <summary>
    /// Starts with the edges so that it can be appended straight to the choice line at V2; "First."
    /// is then V3 and "Second." V4.
    /// </summary>
    private const string Endings = " -> 3 4\nSay$Left$First.$You$neutral\nSay$Left$Second.$You$neutral";

    [Fact]
    public void Arrows_swipes_and_cells_move_the_focus_round_the_ends_and_a_free_look_needs_no_server()
    {
        // The worn you_coat is not among the four options, so it is added as a fifth at the end:
        // previous from you_knit wraps to it, and the next left swipe wraps back. The 45-unit
        // swipe is too short, and the one going 100 left but 150 up is more vertical than
        // sideways, so neither moves the focus.
        using var game = Open("Cloth", Free("you_knit", "you_raincoat", "you_sundress", "you_gown"), withDefault: true);
        (Action Move, string Look)[] moves =
        [
            (() => game.Press(game.View, "previous"), "you_coat"),
            (() => game.Swipe(-200), "you_knit"),
            (() => game.Swipe(-45), "you_knit"),
            (() => game.Swipe(-100, up: 150), "you_knit"),
            (() => game.Press(game.View, "next"), "you_raincoat"),
            (() => game.Swipe(200), "you_knit"),
            (() => game.Tap(game.View.Find<RecyclingList>()!.ViewOf(2)!.Find<Button>()!), "you_sundress"),
        ];
        foreach (var (move, look) in moves)
        {
            move();
            game.Seconds(1);
            Assert.Equal(look, Layer(game.View, "cloth"));
        }

        // Cell 2 is the third of five looks, hence 3/5.
        Assert.Contains(game.VisibleTexts(), text => text.EndsWith(" (3/5)"));
        game.Choose(ChooseLook);

        Assert.Equal("First.", game.WaitForLine());
        Assert.Equal("you_sundress", Layer(game.View, "cloth"));
        Assert.Equal(0, game.Network.Count(Validation));
    }

    [Fact]
    public void The_present_look_is_offered_once_when_it_is_among_the_options_and_keeps_that_options_index()
    {
        // The worn you_hair_waves is already option 1, so the default adds no entry and the
        // counter says 2, not 3.
        using var game = Open("Hair", Free("you_hair_bob", "you_hair_waves"), withDefault: true);
        Assert.Contains(game.VisibleTexts(), text => text.EndsWith(" (1/2)"));

        game.Press(game.View, "previous");

        // The counter's 2/2 is index 1 in the book's record. The batch is disposed before the
        // state is read, and the story still goes to "First.", so the recorded index does not
        // select the edge.
        Assert.Contains(game.VisibleTexts(), text => text.EndsWith(" (2/2)"));
        Assert.Equal("you_hair_waves", Layer(game.View, "hair"));
        game.Choose(ChooseLook);
        Assert.Equal("First.", game.WaitForLine());
        game.Await(game.Get<BatchManager>().DisposeBatch(BatchManager.BatchType.CmdValidateRequestBatch));
        Assert.Equal("you_hair_waves", game.Heroine.HairId);
        Assert.True(game.Books.ContainsSelectedOption("SelectItem", "V2", 1));
    }

    /// <summary>The look worn, which the story put on, is also sold here: the player may still keep it for nothing.</summary>
    [Fact]
    public void A_present_look_that_the_choice_sells_is_still_offered_free_as_worn()
    {
        // Here the worn hair is listed at a price of 9, so a separate free entry is added: bob,
        // waves for 9, and waves as worn make three. Previous wraps from the first to that last
        // entry, which must show no price and leave all 20 crystals.
        using var game = Open("Hair", """{ "Id": "you_hair_bob" }, { "Id": "you_hair_waves", "Cost": { "Id": "crystal", "Count": 9 } }""",
            withDefault: true);
        Assert.Contains(game.VisibleTexts(), text => text.EndsWith(" (1/3)"));

        game.Press(game.View, "previous");
        Assert.Equal("you_hair_waves", Layer(game.View, "hair"));
        Assert.Null(game.PriceOf(ChooseLook));
        game.Choose(ChooseLook);
        Assert.Equal("First.", game.WaitForLine());
        Assert.Equal((20, "you_hair_waves"), (game.Server.Crystals, game.Heroine.HairId));
    }

    /// <summary>Priced looks are listed while another wait is up: they take down no pop-up that they did not bring up.</summary>
    [Fact]
    public void A_look_choice_with_priced_looks_leaves_another_wait_up()
    {
        // The choice moves to V3 because a line is read first. Cutting the first 8 characters of
        // Endings removes its " -> 3 4" and line break, since the edges must now be 4 and 5.
        var cmds = $""" "SelectItemCmdData": [{LookChoice("V3", Gown + """, { "Id": "you_knit", "Cost": { "Id": "crystal", "Count": 9 } }""")}] """;
        using var game = TestGame.Read(Chapter("Say$Left$Before.$You$neutral\nSelectItem$Cloth -> 4 5\n" + Endings[8..], cmds), crystals: 20);
        game.WaitForLine();
        game.Bus.HandleShowLoadingPopUp();
        game.Player.NextCmd(0, force: true);
        game.Until(() => game.Root.Find<SelectItemCmd>() is { IsShowDone: true });
        game.Seconds(3);
        var popUp = game.Find<UILoadingPopUp>();
        Assert.True(popUp.IsOpened());

        // One hide must be enough to close the pop-up; a show left over from listing the priced
        // looks could keep it open.
        game.Bus.HandleHideLoadingPopUp();
        game.Seconds(1);
        Assert.False(popUp.IsOpened());
    }

    [Fact]
    public void The_row_brings_the_look_in_focus_into_view_however_it_is_picked()
    {
        // Four looks without a default: the tap goes to index 3, three presses step back to 0, and
        // the fourth wraps to 3, so the row has to scroll across its whole length.
        using var game = Open("Cloth", Free("you_gown", "you_raincoat", "you_coat", "you_knit"));
        var list = game.View.Find<RecyclingList>()!;
        Action[] moves =
        [
            () => game.Tap(list.ViewOf(3)!.Find<Button>()!),
            () => game.Press(game.View, "previous"),
            () => game.Press(game.View, "previous"),
            () => game.Press(game.View, "previous"),
            () => game.Press(game.View, "previous"),
        ];
        foreach (var (step, move) in moves.Index())
        {
            move();
            game.Seconds(1);
            var index = game.View.Find<LookList>()!.Index;
            // A cell that has no view gives null, which fails the pattern too, so the focused cell
            // must both exist and lie fully between 0 and 1152.
            Assert.True(
                list.ViewOf(index)?.WorldRect is { X: >= 0, Max.X: <= 1152 },
                $"After move {step}, cell {index} stands at {list.ViewOf(index)?.WorldRect}");
        }
    }

    [Fact]
    public void A_hidden_option_keeps_its_index_and_a_look_is_charged_once_across_a_restart()
    {
        // The hidden you_knit keeps index 0, so the visible gown is option 1, and that is the
        // index looked up as paid after the restart.
        using var game = Open("Cloth", """{ "Id": "you_knit", "Hide": true }, """ + Gown);
        Assert.Equal("8", game.PriceOf(ChooseLook));
        game.TapAndPay(ChooseLook);
        game.Until(() => game.Heroine.ClothId == "you_gown");
        Assert.Equal((1, 8), (game.Get<MoneyboxManager>().state.Cloth, game.Get<MoneyboxManager>().state.SumCryCloth));

        game.Restart();
        game.OpenBook();
        game.ReadTo("V2");
        Assert.True(game.Books.ContainsPaidOption("SelectItem", "V2", 1));
        Assert.Null(game.PriceOf(ChooseLook));
        game.Choose(ChooseLook);

        // Choosing again after the restart leaves 12, one payment of 8 from 20. The hidden
        // you_knit must also be among the book's items, though it could not be picked.
        Assert.Equal(12, game.Server.Crystals);
        Assert.True(game.Get<InventoryManager>().BookItemExist(TestBook.Id, "You", Enums.SelectableItemType.Cloth, "you_knit"));
    }

    [Fact]
    public void A_body_brings_its_face_and_hair_and_a_refusal_gives_the_controls_back()
    {
        using var game = Open("Character", Free("you_body_2", "you_body_3"));
        game.RefuseValidations();
        game.TapAndPay(ChooseLook);
        game.Seconds(2);
        game.Network.Restore();
        Assert.Equal("you_body_1", game.Heroine.BodyId);

        // This works only if the button takes taps again after the refusal, which left the heroine
        // in you_body_1.
        game.Choose(ChooseLook);

        // Only the body was picked, yet face and hair change with it. The body must not be listed
        // among the book's items.
        var heroine = game.Heroine;
        Assert.Equal(("you_body_2", "you_face_2", "you_hair_bob"), (heroine.BodyId, heroine.FaceId, heroine.HairId));
        Assert.DoesNotContain("you_body_2", GameManager.GameState.InventoryManagerState.BookItems.GetValueOrDefault(TestBook.Id) ?? []);
    }

    [Theory]
    [InlineData("cmd_pack_default_v7")]
    [InlineData("cmd_pack_verel")]
    public void Choosing_a_look_is_the_main_action_in_the_action_colour_and_a_buttons_type_free_or_priced(string pack)
    {
        var cmds = $""" "SelectItemCmdData": [{LookChoice("V2", $"{Free("you_knit")}, {Gown}")}] """;
        var book = Chapter($"SelectItem$Cloth{Endings}", cmds) with { Listing = $$""" "Attributes": { "ui_variant": "{{pack}}" } """ };
        using var game = TestGame.Read(book);
        game.ReadUntilChoice();
        var choose = game.Answer(ChooseLook);
        Assert.Null(game.PriceOf(ChooseLook));
        Assert.Equal(Font.Bold, choose.OptionText.Font);
        var free = Ground(choose);

        // The same button is measured first on the free you_knit, then on the priced gown, so its
        // fill has to stay equal while the price appears.
        game.Press(game.View, "next");

        Assert.Equal("8", game.PriceOf(ChooseLook));
        Assert.Equal(Ground(choose), free);
        Assert.Equal(choose.OptionCurrencyBackground.Node.Require<Panel>().Fill, free);
        Assert.Equal(Font.Bold, choose.OptionText.Font);

        static Color[] Ground(UIOptionButton button) => button.OptionButton.Face!.Require<Panel>().Fill;
    }

    [Fact]
    public void The_panel_returns_after_a_second_click_on_its_way_down()
    {
        // The resting height is taken before the panel moves. The second click lands half a second
        // into the descent; if it made that halfway point the new home, the panel would come back
        // too low.
        using var game = Open("Cloth", Gown);
        var home = game.Answer(ChooseLook).Node.WorldPosition;
        var rollDown = game.View.FindByName("roll_down")!.Require<Button>();
        game.Tap(rollDown);
        game.Seconds(0.5);
        rollDown.Click();
        game.Seconds(1.5);
        Assert.False(game.Sees(ChooseLook));
        game.Picture("SelectItemCmd_rolled");

        game.Press(game.View, "roll_up");

        Assert.Equal(home.Y, game.Answer(ChooseLook).Node.WorldPosition.Y, 0.1);
    }

    [Theory]
    [InlineData("SelectItem$Cloth", "No selectable data")]
    [InlineData("SelectCharacterOption", "No character options")]
    public void A_choice_without_configuration_is_logged_and_the_story_goes_on(string line, string error)
    {
        // Start leaves the book closed, so the expected error is registered before opening it runs
        // into the choice.
        using var game = TestGame.Start(book: Chapter(line + Endings));
        game.ExpectError(error);
        game.OpenBook();

        Assert.Equal("First.", game.WaitForLine());
        game.Next();
    }

    private static TestGame Open(string type, string options, bool withDefault = false)
    {
        var cmds = $""" "SelectItemCmdData": [{LookChoice("V2", options, withDefault)}] """;
        var game = TestGame.Read(Chapter($"SelectItem${type}{Endings}", cmds), crystals: 20);
        game.ReadUntilChoice();
        return game;
    }
}
