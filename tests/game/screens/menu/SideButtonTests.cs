/*
 * Tests the round buttons at the side of the screen, above all the place that the VIP and the
 * chapter bonus buttons share by turns. In that place the last child of the ButtonSwitcher is in
 * front, and a button's Enabled goes off while a turn runs, so the tests use both to follow a
 * turn. What a player would see is measured by Lit, which counts bright pixels in a rendered frame
 * and compares them with the count at rest. The remaining tests cover the moneybox, the characters
 * badge and the bank panel's corner.
 */
namespace Amberlane.Game.Tests;

public sealed class SideButtonTests
{
    [Fact]
    public void A_first_launch_has_the_shared_buttons_in_the_book_and_they_follow_to_the_menu()
    {
        using var game = TestGame.Start(at: StartAt.FirstBook);
        game.WaitForLine();
        // The same node is held from the book to the menu, so the changed position below proves
        // that this button moved and was not replaced by a second one.
        var moneybox = UIMoneyboxButon.targetTransform;
        var whileReading = moneybox.WorldPosition;
        Assert.True(moneybox.ActiveInTree && MenuHelper.instance.vipBtn.IsLive);
        Assert.NotSame(MenuHelper.instance.menuViewSwitch, MenuHelper.instance.gamePlayViewSwitch);
        game.ReadUntilChoice();
        game.Picture("SideButtons");

        game.GoHome();
        game.WaitForText("Recommended");
        Assert.True(moneybox.ActiveInTree);
        Assert.NotEqual(whileReading, moneybox.WorldPosition);
    }

    [Fact]
    public void Buttons_that_share_a_place_take_turns_and_one_that_returns_alone_is_shown()
    {
        using var game = TestGame.Start();
        var switcher = game.Find<ButtonSwitcher>();
        var (vip, bonus) = (MenuHelper.instance.vipBtn.Node, MenuHelper.instance.endChapterBonusBtn.Node);
        bonus.Active = false;
        // With the bonus gone there is nobody to take turns with, so the VIP button must still be
        // in front after nine seconds.
        game.Seconds(9);
        Assert.Same(vip.Parent, Front());

        bonus.Active = true;
        game.Until(() => Front() == bonus.Parent);
        // The bonus comes to the front before the turn is over, and it cannot be pressed until the
        // turn ends.
        Assert.False(bonus.Require<Button>().Enabled);
        game.Until(() => bonus.Require<Button>().Enabled);
        game.Until(() => Front() == vip.Parent);

        bonus.Active = false;
        // Waits until the bonus's slot has been switched off. The next step then swaps the two
        // buttons at once, so the bonus returns with no partner to turn with and must still be
        // shown and enabled.
        game.Until(() => !bonus.Parent!.Active);
        (vip.Active, bonus.Active) = (false, true);
        game.Seconds(2);
        Assert.True(bonus.ActiveInTree && bonus.Require<Button>().Enabled);

        Node Front() => switcher.Node.Children[^1];
    }

    [Fact]
    public void A_turn_shows_a_picture_in_the_shared_place_all_the_way_through()
    {
        using var game = TestGame.Start();
        game.WaitForText("Recommended");
        var place = game.Find<ButtonSwitcher>().Node;
        var (vip, bonus) = (MenuHelper.instance.vipBtn.Node.Require<Button>(), MenuHelper.instance.endChapterBonusBtn.Node);
        // Measured before the bonus appears, so that no turn can disturb the count.
        var atRest = Lit(game, place);

        bonus.Active = true;
        game.Until(() => !vip.Enabled);
        var faintest = atRest;
        // The VIP button is disabled from the start of the turn to its end, so this loop samples
        // the whole turn, once in four frames, and keeps the lowest count.
        while (!vip.Enabled)
        {
            faintest = Math.Min(faintest, Lit(game, place));
            game.Frames(4);
        }

        // At rest the crown fills most of the middle; a turn may cover some of it, never all.
        Assert.True(atRest > 150, $"{atRest} lit pixels at rest");
        // With 400 lit pixels at rest, the faintest sample must be above 100.
        Assert.True(faintest > atRest / 4, $"{faintest} of {atRest} lit pixels in the middle of a turn");
    }

    [Fact]
    public void A_turn_keeps_a_word_on_the_shared_plate_all_the_way_through()
    {
        using var game = TestGame.Start();
        game.WaitForText("Recommended");
        var (vip, bonus) = (MenuHelper.instance.vipBtn.Node.Require<Button>(), MenuHelper.instance.endChapterBonusBtn.Node);
        // The plate is a node of the VIP button, but Lit reads the rendered screen within its
        // rectangle, so the bonus's word is counted there as well.
        var plate = vip.Node.FindByName("plate")!;

        // Inside the plate's rim.
        var within = (plate.Size / 2) - new Vector2(8);
        var vipWord = Lit(game, plate, within);

        bonus.Active = true;
        game.Until(() => !vip.Enabled);
        var faintest = vipWord;
        while (!vip.Enabled)
        {
            faintest = Math.Min(faintest, Lit(game, plate, within));
            game.Frames(2);
        }

        // Lets the turn settle, so that the bonus's word is measured at rest and not in the turn's
        // last frame.
        game.Frames(2);
        var bonusWord = Lit(game, plate, within);
        Assert.True(Math.Min(vipWord, bonusWord) > 20, $"{vipWord} and {bonusWord} lit pixels of the two words at rest");
        // The two words differ in length, so the one with fewer pixels sets the limit: with 60 and
        // 40 at rest, a sample may not fall below 36.
        Assert.True(faintest >= Math.Min(vipWord, bonusWord) * 0.9, $"{faintest} lit pixels of a word in the middle of a turn");
    }

    /// <summary>
    /// The number is the time in seconds from the start of the turn to the interruption, so the
    /// same event strikes at different stages of the turn.
    /// </summary>
    [Theory]
    [InlineData("the shown button leaves", 0.3)]
    [InlineData("the shown button leaves", 0.9)]
    [InlineData("the coming button leaves", 0.3)]
    [InlineData("the coming button leaves", 0.9)]
    [InlineData("the coming button leaves", 1.5)]
    [InlineData("the moneybox opens", 0.3)]
    [InlineData("the moneybox opens", 0.9)]
    [InlineData("the moneybox opens", 1.5)]
    [InlineData("the shop opens", 0.6)]
    [InlineData("the shop opens", 1.2)]
    public void The_shared_place_shows_a_whole_face_when_a_turn_is_interrupted(string what, double atSecond)
    {
        using var game = TestGame.Start();
        game.WaitForText("Recommended");
        var place = game.Find<ButtonSwitcher>().Node;
        var (vip, bonus) = (MenuHelper.instance.vipBtn.Node, MenuHelper.instance.endChapterBonusBtn.Node);
        var atRest = Lit(game, place);
        bonus.Active = true;
        game.Until(() => !vip.Require<Button>().Enabled);
        // Whichever button is in front as the turn starts is the one being replaced. The roles are
        // read from the tree and not assumed.
        var (shown, coming) = place.Children[^1] == vip.Parent ? (vip, bonus) : (bonus, vip);
        game.Seconds(atSecond);

        switch (what)
        {
            case "the shown button leaves":
                shown.Active = false;
                break;
            case "the coming button leaves":
                coming.Active = false;
                break;
            case "the moneybox opens":
                game.Tap(UIMoneyboxButon.targetTransform);
                break;
            default:
                // The shop rows arrive here by default, so a new kind of interruption needs a case
                // of its own above.
                game.Get<UIManager>().Show(Enums.UIBaseType.BankWindow);
                break;
        }

        // When a button has left, the other must fill the place almost at once: with 200 lit
        // pixels at rest, more than 160 a tenth of a second later. The rows that open a window
        // skip this check, as both buttons are still active.
        if (!shown.Active || !coming.Active)
        {
            game.Seconds(0.1);
            Assert.True(Lit(game, place) > atRest * 0.8, $"{Lit(game, place)} of {atRest} lit pixels just after");
        }

        // The VIP button's Enabled marks the end of the turn even when its own node is the one
        // that was switched off.
        game.Until(() => vip.Require<Button>().Enabled);
        game.Frames(2);
        var front = place.Children[^1].FindAll<Button>()[0].Node;
        Assert.True(front.ActiveInTree, $"{front.Name} is in front but gone");
        // A face at 0 and a label at full alpha mean that no half-finished turn is left behind.
        Assert.Equal(0, front.FindByName("face")!.Y);
        Assert.Equal(1, front.FindByName("label")!.Require<Label>().Alpha);
    }

    [Fact]
    public void The_moneybox_ring_fills_with_it()
    {
        using var game = TestGame.Start();
        var button = game.Find<UIMoneyboxButon>();
        ConfigManager.MainConfigData.MoneyKeeper.Capacity = 50;
        // The fills fit 0.14 + 0.72 × the share of the capacity, capped at 1: 25 of 50 gives 0.14
        // + 0.36 = 0.5. 60 of 50 stays at 0.86, and the number gives way to Collect.
        foreach (var (current, fill, text) in new[] { (0, 0.14f, "0"), (25, 0.5f, "25"), (60, 0.86f, "Collect") })
        {
            button.HandleOnDataUpdate(new MoneyboxData { current = current });
            Assert.Equal(fill, button.Node.FindByName("ring")!.Require<Panel>().FillAmount, 3);
            Assert.Equal([text], button.Node.Texts());
        }
    }

    [Fact]
    public void The_vip_button_says_so_when_the_shop_is_off_and_is_gone_for_a_vip()
    {
        using var game = TestGame.Start(prepare: game => game.Settings = game.Settings with { CanShowBank = false });
        // Leaves the shared place to the VIP button, so that no turn can disable it just as it is
        // tapped.
        MenuHelper.instance.endChapterBonusBtn.Node.Active = false;
        game.Tap(MenuHelper.instance.vipBtn);
        game.WaitForText("VIP is not available");

        // The grant is made on the server's side, and the restart lets the game learn of it.
        game.Server.Accounts.GrantVip(NetworkManager.UserId, TimeSpan.FromDays(30));
        game.Restart();
        game.WaitForText("Recommended");
        Assert.False(MenuHelper.instance.vipBtn.Node.Active);
    }

    [Fact]
    public void The_characters_badge_counts_those_seen_and_not_yet_met()
    {
        // Two characters speak and the last line has none, so the badge must say 2.
        using var game = TestGame.Read(
            new TestBook("Say$Right$Hello.$Elias$smile\nSay$Right$Hi.$Theo$smile\nSay$Middle$End$null$neutral"));
        game.ReadTo("V3");

        var button = game.Find<CharactersWindowButton>();
        button.UpdateText();
        Assert.Equal(["2"], button.Node.Texts());
    }

    [Fact]
    public void The_bank_panel_takes_the_corner_unless_the_preview_has_it()
    {
        using var game = TestGame.Start();
        var menu = MenuHelper.instance;
        var bank = menu.Node.FindByName("bank_panel")!.Require<FlagAnimator>();

        menu.ShowBookPreview(true);
        // The preview is already open, so this request must leave the logo in the corner. The
        // explicit _on_show_bank below opens the bank all the same.
        menu.ShowBank(true);
        Assert.Equal((false, "logo"), (bank.GetFlag("ShowBank"), Corner()));

        menu._on_show_bank(Enums.BankItemType.Key);
        game.Until(() => bank.GetFlag("ShowBank"));
        Assert.Equal("close_bank", Corner());

        menu._on_close_bank();
        Assert.Equal((false, "logo"), (bank.GetFlag("ShowBank"), Corner()));

        // Single throws unless exactly one item of the corner is shown, so this also checks that
        // two never share it at these moments.
        string Corner() =>
            menu.Node.FindByName("corner")!.FindAll<FlagAnimator>().Single(each => each.GetFlag("IsShow")).Node.Name;
    }

    /// <summary>The bright pixels of the middle of a medallion, where its picture is, as the player sees it.</summary>
    private static int Lit(TestGame game, Node medallion) => Lit(game, medallion, new Vector2(medallion.Width * 0.3f));

    /// <summary>The bright pixels within the reach of the node's middle, as the player sees it.</summary>
    private static int Lit(TestGame game, Node node, Vector2 reach)
    {
        using var bitmap = game.Render();
        var scale = bitmap.Width / Screen.Width;
        var centre = node.WorldRect.Centre;
        var lit = 0;
        // A step of 1 / scale moves by one bitmap pixel: at a scale of 2 the loop advances by 0.5
        // units.
        for (var y = centre.Y - reach.Y; y <= centre.Y + reach.Y; y += 1 / scale)
        {
            for (var x = centre.X - reach.X; x <= centre.X + reach.X; x += 1 / scale)
            {
                // World Y grows upwards and bitmap rows run downwards, hence the flip: with a
                // height of 1000 and a scale of 2, a Y of 900 is row 200.
                var pixel = bitmap.GetPixel((int)(x * scale), (int)((Screen.Height - y) * scale));
                // The strongest channel decides, so a saturated colour counts as lit just as white
                // does.
                lit += Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)) > 150 ? 1 : 0;
            }
        }

        return lit;
    }
}
