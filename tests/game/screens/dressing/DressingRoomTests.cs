/*
 * Plays a short chapter up to the point where the dressing room opens, then swipes, taps and
 * closes in it and checks the worn looks, the crystals and what is on screen. Open sets the stage
 * for each test: the heroine wears the coat and the waves, has 20 crystals unless told otherwise,
 * and the test owns the returned game and disposes it. From the coat, a swipe of 200 shows the
 * gown, priced at 8, and one of -200 the free knit. Looking at a look changes the room's figure,
 * while the heroine's own ids change when the look is taken.
 */
using static Amberlane.Game.Tests.Dialogue;
using static Amberlane.Game.Tests.Wardrobe;

namespace Amberlane.Game.Tests;

public sealed class DressingRoomTests
{
    /// <summary>
    /// The English caption that marks a look as put on. Tests wait for it before reading the
    /// heroine's state, so those tests run in English.
    /// </summary>
    private const string Wearing = "You are wearing this";

    [Fact]
    public void A_look_passed_over_in_the_story_is_bought_worn_and_kept()
    {
        // The caption is held from before the purchase, so the later font check reads the same
        // label after its text has changed from the price.
        using var game = Open(out var room);
        var caption = room.Find<UIOptionButton>()!.OptionText;
        game.Swipe(200);
        Assert.True(game.Sees("8"));
        Assert.Equal(Font.Bold, caption.Font);

        // Flights are recorded around the purchase alone and must show nothing flying to the
        // balance while the look is paid for.
        using (var flights = new Flights(game))
        {
            game.TapAndPay(ChooseLook);
            game.WaitForText(Wearing);
            Assert.Empty(flights.ToBalance);
        }

        // The moneybox behind the room shows 8 by now.
        Assert.False(room.Find<UIOptionButton>()!.OptionCurrencyGO.Active);
        Assert.Equal(Font.Bold, caption.Font);
        Assert.Equal(8, game.Get<MoneyboxManager>().Data.current);
        // One cloth bought for 8 crystals gives the pair (1, 8): the first number counts purchases
        // and the second sums their price.
        Assert.Equal((1, 8), (game.Get<MoneyboxManager>().state.Cloth, game.Get<MoneyboxManager>().state.SumCryCloth));
        game.Press(room, "close");
        Assert.Equal("you_gown", Layer(game.View, "cloth"));

        // A restart drops what was held in memory, so the gown and the balance of 20 - 8 = 12 must
        // come back from what was saved.
        game.Restart();
        game.OpenBook();
        Assert.Equal(("you_gown", 12), (game.Heroine.ClothId, game.Server.Crystals));
        // The look stays worn although the inventory lists no paid item for it, so ownership of a
        // look from this story can't be read from that check.
        Assert.False(game.Get<InventoryManager>().PaidBookItemExist(TestBook.Id, Enums.SelectableItemType.Cloth, "you_gown"));
    }

    /// <summary>
    /// Runs once with the free knit and once with the priced gown, because a purchase and a plain
    /// change of look must both be saved in time.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_look_put_on_outlives_a_kill_right_after(bool bought)
    {
        using var game = Open(out var room);
        game.Swipe(bought ? 200 : -200);
        game.TapAndPay(ChooseLook);
        game.WaitForText(Wearing);
        var look = bought ? "you_gown" : "you_knit";
        Assert.Equal(look, game.Heroine.ClothId);

        // The look has 0.6 seconds to be saved. The restart then comes as a crash, so nothing may
        // depend on an orderly shutdown.
        game.Seconds(0.6);
        game.Restart(crash: true);
        game.OpenBook();

        Assert.Equal(look, game.Heroine.ClothId);
    }

    [Fact]
    public void A_priced_look_asks_for_its_price_and_not_now_keeps_the_crystals()
    {
        using var game = Open(out var room);
        game.Swipe(200);

        // A plain tap leaves the question open for the test to answer, where TapAndPay would go on
        // to spend.
        game.Tap(ChooseLook);
        var window = game.WaitFor<SpendConfirmWindow>();
        Assert.Contains("Spend 8 crystals?", game.VisibleTexts());
        Assert.Contains("Midnight gown", game.VisibleTexts());
        game.Tap(window.Node.FindByName("keep")!);
        game.WaitForClosed<SpendConfirmWindow>();

        Assert.Equal((20, "you_coat"), (game.Server.Crystals, game.Heroine.ClothId));
        // The same look is tapped again after the refusal, which shows that declining leaves it
        // for sale: 20 - 8 = 12.
        game.TapAndPay(ChooseLook);
        game.WaitForText(Wearing);
        Assert.Equal(12, game.Server.Crystals);
    }

    [Theory]
    [InlineData(Languages.English, "")]
    [InlineData("Russian", "_ru")]
    public void The_question_of_a_price_leaves_the_dress_and_the_hair_being_bought_in_sight(string language, string suffix)
    {
        // The braid is free by default and would raise no question, so this test has it priced as
        // well.
        using var game = Open(out var room, language: language, pricedHair: true);
        var (figure, button) = (room.Find<CharacterView>()!.Node, room.FindByName("choose")!);
        // World Y grows upwards, so Max.Y is the top edge of the ground, where the figure stands.
        var floor = room.FindByName("ground")!.WorldRect.Max.Y;
        foreach (var (tab, look) in new[] { ("Cloth", "you_gown"), ("Hair", "you_hair_braid") })
        {
            game.Press(room, tab);
            game.Swipe(200);
            Assert.Equal(look, room.Find<LookList>()!.ItemId);

            var window = Wardrobe.AskAndFindTheFigureInSight(game, figure, floor, button);

            game.Picture($"DressingRoomWindow_asking_{tab.ToLowerInvariant()}{suffix}");
            // Declining each time keeps the balance at 20, so both questions are asked with enough
            // crystals and the bank stays out of the way.
            game.Tap(window.Node.FindByName("keep")!);
            game.WaitForClosed<SpendConfirmWindow>();
        }

        Assert.Equal(20, game.Server.Crystals);
    }

    [Fact]
    public void A_tab_returns_to_the_worn_look_and_shows_it_in_the_new_hair()
    {
        using var game = Open(out var room);
        var badge = room.FindByName("Hair")!.FindByName("badge")!;
        // The knit is put on first, so that the return to the tab has a worn look other than the
        // first one to find, at index 1.
        game.Swipe(-200);
        game.TapAndPay(ChooseLook);
        game.Press(room, "Hair");
        game.Press(room, "Cloth");
        Assert.Equal((1, true), (room.Find<LookList>()!.Index, game.Sees(Wearing)));
        game.Press(room, "Hair");
        // The badge counts one look not yet viewed, the braid. Opening the tab leaves it on, and
        // swiping to the braid clears it.
        Assert.Equal((true, "1"), (badge.Active, badge.Find<Label>()!.Text));
        game.Swipe(-200);
        Assert.False(badge.Active);
        game.TapAndPay(ChooseLook);

        game.Press(room, "Cloth");
        // One more swipe shows the coat without taking it. The figure then wears the coat with the
        // new braid, while the heroine still has the knit.
        game.Swipe(-200);

        Assert.Equal(("you_coat", "you_hair_braid"), (Layer(room, "cloth"), Layer(room, "hair")));
        Assert.Equal(("you_knit", "you_hair_braid"), (game.Heroine.ClothId, game.Heroine.HairId));
    }

    [Fact]
    public void A_purchase_holds_the_focus_and_a_refusal_without_the_bank_gives_the_controls_back()
    {
        using var game = Open(out var room);
        game.Swipe(200);
        // Refusal is arranged before the purchase begins, so that the answer to it is already a
        // failure.
        game.RefuseValidations();
        room.Find<UIOptionButton>()!.OptionButton.Click();
        game.Tap(game.WaitFor<SpendConfirmWindow>().Node.FindByName("spend")!);
        // Clicked while the purchase is still being decided. The gown must still be shown two
        // seconds later, which proves that the click moved nothing.
        room.FindByName("next")!.Require<Button>().Click();
        game.Seconds(2);
        Assert.Equal("you_gown", Layer(room, "cloth"));

        // Closing works again once the refusal has arrived, and the heroine still wears the coat
        // because the gown was not granted.
        game.Press(room, "close");

        Assert.False(room.Active);
        Assert.Equal("you_coat", game.Heroine.ClothId);
    }

    [Fact]
    public void The_back_key_leaves_the_room_by_its_own_button_and_not_while_a_look_slides_in()
    {
        using var game = Open(out var room);
        var close = room.FindByName("close")!.Require<Button>();
        room.FindByName("next")!.Require<Button>().Click();
        // Waits for the slide to disable the close button. Without this, the key could arrive
        // before the slide and close the room.
        game.Until(() => !close.Enabled);
        game.Press(Key.Escape);
        game.Seconds(2);
        Assert.True(room.Active);

        game.Press(Key.Escape);
        game.WaitForClosed<DressingRoomWindow>();
        // One logged hide means that a single key press closed the room once, and the player's
        // view is still there, so the key did not leave the story too.
        Assert.Equal(1, game.Logged("UIManager.Hide: DressingRoomWindow"));
        Assert.NotNull(game.Player.CurrentView);
    }

    [Fact]
    public void Too_few_crystals_open_the_bank()
    {
        // Five crystals are less than the gown's price of 8, so paying leads to the bank and
        // nothing is spent or worn.
        using var game = Open(out var room, crystals: 5);
        game.Swipe(200);

        game.TapAndPay(ChooseLook);

        game.WaitFor<BankWindow>();
        Assert.Equal(("you_coat", 5), (game.Heroine.ClothId, game.Server.Crystals));
    }

    [Theory]
    [InlineData("", Languages.English)]
    [InlineData("_ru", "Russian")]
    public void A_room_closed_with_its_panel_rolled_away_opens_whole_and_on_the_same_tab(string suffix, string language)
    {
        using var game = Open(out var room, language: language);
        game.Swipe(200);
        game.Picture("DressingRoomWindow" + suffix);
        game.Press(room, "Hair");
        game.Picture("DressingRoomWindow_hair" + suffix);
        game.Press(room, "roll_down");
        game.Picture("DressingRoomWindow_rolled" + suffix);

        game.Press(room, "close");
        // The room is closed while rolled down and on the hair tab. Reopened, it must keep the
        // tab, show the worn waves and have the panel up again.
        game.Press(game.Player.Node, "dressing");

        Assert.Equal("you_hair_waves", room.Find<LookList>()!.ItemId);
        Assert.True(game.Sees(room.Find<UIOptionButton>()!.OptionText.Text));
    }

    [Fact]
    public void The_side_arrows_are_out_while_the_panels_are_up_and_come_in_when_they_roll_away()
    {
        using var game = Open(out var room);
        var arrows = new[] { "previous", "next" }.Select(name => room.FindByName(name)!).ToList();
        Assert.DoesNotContain(arrows, OnScreen);

        game.Press(room, "roll_down");
        Assert.All(arrows, arrow => Assert.True(OnScreen(arrow)));
        game.Press(room, "next");
        Assert.Equal(1, room.Find<LookList>()!.Index);

        game.Press(room, "roll_up");
        Assert.DoesNotContain(arrows, OnScreen);

        // An arrow counts as on screen when its whole width fits between the left and right edges,
        // so one that is partly outside counts as out.
        static bool OnScreen(Node arrow) => arrow.WorldRect.Min.X >= 0 && arrow.WorldRect.Max.X <= Screen.Size.X;
    }

    /// <summary>Takes the first of the clothes and of the hair that the story offers, and goes into the dressing room.</summary>
    private static TestGame Open(
        out Node room, int crystals = 20, string language = Languages.English, bool pricedHair = false)
    {
        // The gown comes last, after three free looks, and is the one among the clothes with a
        // price.
        var clothes = LookChoice("V2", $"{Free("you_coat", "you_knit", "you_sundress")}, {Gown}");
        var braid = pricedHair ? $$"""{ "Id": "you_hair_braid", {{Crystals8}} }""" : Free("you_hair_braid");
        var hair = LookChoice("V3", $"{Free("you_hair_waves")}, {braid}");
        // Both choices come before the room is enabled, and the line after them gives the story a
        // place to rest while the room is open.
        var chapter = Chapter(
            "SelectItem$Cloth\nSelectItem$Hair\nEnableDressingRoom$true\nSay$Left$Ready.$You$smile",
            $""" "SelectItemCmdData": [{clothes}, {hair}] """);
        var game = TestGame.Read(chapter, crystals: crystals, language: language);
        var choose = LocalizationUtils.GetTranslation("ui/widget/dressing_room/select_btn_do_choose")!;
        // Confirms the look offered first, once for the cloth and once for the hair, which gives
        // the coat and the waves that the tests start from.
        game.Choose(choose);
        game.Choose(choose);
        game.WaitForLine();
        game.Press(game.Player.Node, "dressing");
        room = game.WaitFor<DressingRoomWindow>().Node;
        return game;
    }
}
