/*
 * Checks the lottery command that draws an illustration for the reader: its price, the reveal, the
 * panel that follows and the ways it can fail. Most tests build a three-command chapter with
 * Lottery, in which the drawing is V2 and the look that follows it is the third command, and open
 * it with Read, which returns once the command has finished appearing. A draw then goes from
 * Start, optionally through Skip, to Accept, which leaves the panel with Leave on it ready for the
 * next step. Item weights of 1 against 1e-9 make the outcome all but certain without replacing the
 * server's draw.
 */
namespace Amberlane.Game.Tests;

public sealed class DrawingTests
{
    private const string DrawPath = "/drawings/do";
    private const string Start = "Reveal the picture";
    private const string Again = "Try for another picture";
    private const string Leave = "Continue the story";
    /// <summary>
    /// Prices of successive paid draws, 3 crystals and then 4; the first draw is free and has no
    /// entry. The trailing comma belongs to the constant because it is inserted before "Items", so
    /// an empty string can take its place and still leave valid data.
    /// </summary>
    private const string Costs = """ "Costs": [{ "Id": "crystal", "Count": 3 }, { "Id": "crystal", "Count": 4 }], """;

    [Theory]
    [InlineData("common", DrawingTier.Bronze)]
    [InlineData("scarce", DrawingTier.Silver)]
    [InlineData("rare", DrawingTier.Gold)]
    [InlineData("as rare", DrawingTier.Gold)]
    [InlineData("unlisted", DrawingTier.Gold)]
    public void An_illustration_is_rated_by_its_rarity(string id, DrawingTier tier) => Assert.Equal(
        tier,
        DrawingCmd.TierOf(id, new Dictionary<string, float> { ["common"] = 5, ["scarce"] = 3, ["rare"] = 1, ["as rare"] = 1 }));

    [Fact]
    public void The_first_draw_is_free_the_next_is_paid_once_and_the_last_picture_is_there_after_a_restart()
    {
        using var game = Read(Lottery(), crystals: 10);
        game.Picture("DrawingCmd_start");
        // Before the free draw has been made, the way on is not offered.
        Assert.False(game.Sees(Leave));

        game.Tap(Start);
        game.WaitForText("Skip");
        // The reveal is left to run here so that it can be pictured part way; the second draw
        // below skips it.
        game.Seconds(2.6);
        game.Picture("DrawingCmd_reveal");
        game.WaitForText("bronze");
        game.Seconds(0.6);
        game.Picture("DrawingCmd_reward");
        Accept(game);
        game.Picture("DrawingCmd");
        Assert.Equal(10, game.Server.Crystals);

        game.TapAndPay(Again);
        game.Tap("Skip");
        Accept(game);
        // The second draw takes the first listed price, 10 - 3 = 7, and the balance must still be
        // 7 after the restart, so coming back to the panel does not pay again.
        Assert.Equal(7, game.Server.Crystals);

        game.Restart();
        game.OpenBook();
        WaitUntilShown(game);
        // After the restart no new draw is made: the picture already drawn has to be shown
        // together with the way on.
        Assert.Equal("l_art_lanterns", game.Find<DrawingCmd>().Node.FindByName("picture")!.Require<Image>().Sprite!.Name);
        game.Tap(Leave);
        game.WaitAtLook(3);
        Assert.Equal(7, game.Server.Crystals);
    }

    /// <summary>The lottery comes up after a line, under a reader's finger: its first draw is asked for above the line's box.</summary>
    [Theory]
    [InlineData(Languages.English)]
    [InlineData("Russian")]
    public void The_lottery_asks_for_its_first_draw_clear_of_the_line_s_box(string language)
    {
        // The chapter is opened directly instead of through Read, whose parameters do not include
        // a language.
        using var game = TestGame.Read(Lottery(), language: language);
        WaitUntilShown(game);
        game.Seconds(1);
        Assert.Empty(ReadingTapTests.PressableAtTheLine(game.Find<DrawingCmd>().Node));
    }

    /// <summary>
    /// The panel after a draw comes up on the tap that goes on, under a reader's finger: nothing of it that a tap presses
    /// stands where lines are read, so taps on there open nothing.
    /// </summary>
    [Fact]
    public void The_panel_after_a_draw_keeps_what_it_presses_out_of_the_line_s_box()
    {
        using var game = Read(Lottery(), crystals: 10);
        game.Tap(Start);
        game.Tap("Skip");
        Accept(game);
        game.Seconds(1);
        Assert.Empty(ReadingTapTests.PressableAtTheLine(game.Find<DrawingCmd>().Node));

        // Nine taps cover the line's box: three heights, the outer two 12 units inside its edges,
        // by three positions across. The pause after each leaves a window time to open, so that
        // one opened by mistake would be found below.
        foreach (var y in new[] { ReadingPlace.Bottom + 12, (ReadingPlace.Bottom + ReadingPlace.Top) / 2, ReadingPlace.Top - 12 })
        {
            foreach (var x in new[] { 92f, 576, 1060 })
            {
                game.Tap(new System.Numerics.Vector2(x, y));
                game.Seconds(0.5);
            }
        }

        Assert.False(game.Windows.IsOpened(Enums.UIBaseType.SpendConfirmWindow));
        Assert.False(game.Windows.IsOpened(Enums.UIBaseType.DrawingCmdHintWindow));
        // The balance is untouched and the way on is still there, so none of the taps bought a
        // draw or left the panel.
        Assert.Equal((10, true), (game.Server.Crystals, game.Sees(Leave)));
    }

    [Fact]
    public void A_paid_draw_fills_the_moneybox_and_the_figure_shown_follows_at_once()
    {
        using var game = Read(Lottery(), crystals: 10);
        // The label is fetched before any payment and read again later, so the figure already on
        // screen has to change.
        var figure = UIMoneyboxButon.targetTransform.FindByName("amount_text")!.Require<Label>();
        game.Tap(Start);
        game.Tap("Skip");
        Accept(game);
        Assert.Equal("0", figure.Text);

        game.TapAndPay(Again);
        game.Tap("Skip");
        game.Seconds(1);

        // The 3 crystals spent leave 7 with the player and 3 in the moneybox.
        Assert.Equal((7, 3), (game.Server.Crystals, game.Get<MoneyboxManager>().Data.current));
        Assert.Equal("3", figure.Text);
        // A paid draw must not be counted as a choice, a cloth or a hair purchase.
        Assert.Equal((0, 0, 0), (Counted(game).Choice, Counted(game).Cloth, Counted(game).Hair));
    }

    [Fact]
    public void A_draw_after_the_first_asks_for_its_price_and_escape_keeps_the_crystals()
    {
        using var game = Read(Lottery(), crystals: 10);
        game.Tap(Start);
        game.Tap("Skip");
        Accept(game);

        game.Tap(Again);
        game.WaitFor<SpendConfirmWindow>();
        Assert.Contains("Spend 3 crystals?", game.VisibleTexts());
        // The key is pressed only after the window's settling time has passed.
        game.Seconds(Pressable.SettleSeconds);
        game.Press(Key.Escape);
        game.WaitForClosed<SpendConfirmWindow>();

        // The single request is that of the free draw: cancelling sends none and costs nothing,
        // and the retry stays on offer.
        Assert.Equal((10, 1), (game.Server.Crystals, game.Network.Count(DrawPath)));
        Assert.True(game.Sees(Again));
    }

    [Theory]
    [InlineData("art_piano")]
    [InlineData("art_lighthouse")]
    public void The_picture_drawn_is_the_one_shown(string item)
    {
        using var game = Read(new TestBook("SetLocation$Set$square$ToMiddle\nDrawing\nSetLocation$Look")
        {
            Cmds = $$""" "DrawingCmdData": [{ "CmdId": "V2", {{Costs}} "Items": { "{{item}}": 1, "art_lanterns": 1e-9 } }] """,
        });
        game.Tap(Start);
        game.Tap("Skip");
        Accept(game);
        game.Seconds(1);

        // The sprite name is the item id with "l_" in front, so art_piano must show l_art_piano.
        Assert.Equal("l_" + item, game.Find<DrawingCmd>().Node.FindByName("picture")!.Require<Image>().Sprite!.Name);
        game.Picture("DrawingCmd_" + item);
    }

    [Fact]
    public void The_picture_is_never_uncovered_from_the_top_down_as_a_picture_that_is_still_loading()
    {
        using var game = Read(Lottery());
        // Other children of the node, such as the veils, are left out; the nodes whose names start
        // with "part" are the strokes that cover the picture.
        var parts = game.Find<DrawingCmd>().Node.FindByName("parts")!.Children.Select(node => node.Get<Panel>())
            .Where(panel => panel?.Node.Name.StartsWith("part") == true)
            .Select(panel => panel!)
            .ToList();
        // The strokes have to share one colour, so that the cover looks like a single surface.
        Assert.Single(parts.Select(part => part.Color).Distinct());
        game.Tap(Start);
        game.WaitForText("Skip");

        var halfway = 0;
        while (parts.Exists(part => part.FillAmount > 0))
        {
            // A stroke counts as gone only when its fill has reached 0; one that is half wiped
            // still counts as covering.
            var (gone, left) = (parts.FindAll(part => part.FillAmount == 0), parts.FindAll(part => part.FillAmount > 0));
            if (gone.Count > 0 && left.Count < parts.Count)
            {
                halfway++;
                var lowestGone = gone.Min(part => part.Node.WorldRect.Y);
                var highestLeft = left.Max(part => part.Node.WorldRect.Max.Y);
                // World Y grows upwards, so Y is a stroke's lower edge and Max.Y its upper one. If
                // the lowest stroke gone begins at 300 and the highest one left reaches only 280,
                // the picture is being cleared strictly from the top, and 280 > 300 fails.
                Assert.True(highestLeft > lowestGone, $"with {gone.Count} strokes gone, all of them above what is still covered");
            }

            game.Frames(1);
        }

        // Without a frame in which some strokes were gone and others left, the check in the loop
        // would never have run and the test would prove nothing.
        Assert.True(halfway > 0);
    }

    [Fact]
    public void A_stroke_glows_from_its_middle_and_never_shows_as_a_flat_band()
    {
        using var game = Read(Lottery());
        var parts = game.Find<DrawingCmd>().Node.FindByName("parts")!;
        var (stroke, glow) = (parts.FindByName("part1")!.Require<Panel>(), parts.FindByName("veil1")!.Require<Panel>());
        game.Tap(Start);
        game.Until(() => stroke.FillAmount == 0);
        // The glow must outlast the stroke it belongs to, or there would be nothing to compare
        // below.
        Assert.True(glow.Alpha > 0.5f);

        // Near the stroke's corner, inside the frame, the picture shows through its glow almost as it is.
        using var glowing = game.Render();
        // The same moment is rendered with and without the glow. No game time passes between the
        // two, so the glow is the only difference between them.
        var alpha = glow.Alpha;
        glow.Alpha = 0;
        using var plain = game.Render();
        glow.Alpha = alpha;
        var scale = glowing.Width / Screen.Width;
        var place = stroke.Node.WorldRect;
        // World units are turned into pixels of the rendered image, whose Y runs downwards; hence
        // the height minus the upper edge. The point lies 72 units in from the stroke's left edge
        // and 24 below its top.
        var (x, y) = ((int)((place.X + 72) * scale), (int)((Screen.Height - place.Max.Y + 24) * scale));
        var (lit, bare) = (glowing.GetPixel(x, y), plain.GetPixel(x, y));
        // The largest difference among the three colour channels decides: differences of 10, 30
        // and 5 count as 30 and fail the limit of 24.
        var difference = Math.Max(Math.Abs(lit.Red - bare.Red), Math.Max(Math.Abs(lit.Green - bare.Green), Math.Abs(lit.Blue - bare.Blue)));
        Assert.True(difference < 24, $"the glow's corner is {lit} over the picture's {bare}");
    }

    [Fact]
    public void Every_stroke_of_the_picture_is_painted_in_inside_its_frame()
    {
        using var game = Read(Lottery());
        var cmd = game.Find<DrawingCmd>().Node;
        game.Tap(Start);
        game.WaitForText("Skip");

        var frame = cmd.FindByName("frame")!.WorldRect;
        var strokes = cmd.FindByName("parts")!.Children.Where(node => node.Name.StartsWith("part")).ToList();
        // The count guards the check that follows, since Assert.All passes on an empty list.
        Assert.Equal(8, strokes.Count);
        Assert.All(strokes, stroke => Assert.True(Holds(frame, stroke.WorldRect), $"{stroke.Name} reaches out of the frame"));
        Assert.True(Holds(frame, cmd.FindByName("picture")!.WorldRect));
    }

    [Fact]
    public void The_side_buttons_leave_the_picture_of_a_lottery_alone()
    {
        using var game = Read(Lottery());
        game.Seconds(1);

        ReadingScreenTests.AssertOutOfSight(game.Player.Node.FindByName("side")!);
    }

    [Fact]
    public void A_picture_is_collected_before_it_is_revealed()
    {
        using var game = Read(Lottery());
        game.Tap(Start);
        game.WaitForText("Skip");

        // The reveal has only begun when Skip appears, yet the picture is already in the
        // collection, so closing the game during the reveal cannot lose it.
        Assert.True(game.Get<InventoryManager>().DrawingExist(TestBook.Id, "art_lanterns"));
    }

    [Fact]
    public void A_retry_after_a_gold_draw_is_labelled_as_a_retry()
    {
        using var game = Read(Lottery());
        // The prepared answer brings the lighthouse, which the weights of this chapter would
        // practically never draw.
        var gold = new { @try = 1, drawing = "art_lighthouse", bookProgresses = BookManager.BookProgresses };
        game.AnswerNext(DrawPath, Wire.Ok(gold));
        game.Tap(Start);
        game.WaitForText("gold");
        Accept(game);

        Assert.True(game.Sees(Again));
    }

    [Fact]
    public void A_retry_that_is_too_dear_opens_the_bank()
    {
        // One crystal is enough for the free draw but not for the retry at 3, so confirming asks
        // for the bank and the balance stays at 1.
        using var game = Read(Lottery(), crystals: 1);
        game.Tap(Start);
        Accept(game);
        var isBankAsked = false;
        game.Bus.OnShowBankFromBook += _ => isBankAsked = true;

        game.TapAndPay(Again);

        game.Until(() => isBankAsked);
        Assert.Equal(1, game.Server.Crystals);
    }

    [Fact]
    public void A_refused_first_draw_offers_the_way_on()
    {
        using var game = Read(Lottery());
        game.AnswerNext(DrawPath, Wire.Code((int)Enums.ResultCode.NotEnoughItems));
        game.Tap(Start);
        // A refused draw has no picture to accept, so the way on is tapped directly.
        game.Tap(Leave);
        game.WaitAtLook(3);
    }

    [Fact]
    public void Missing_costs_offer_only_the_way_on()
    {
        using var game = Read(Lottery(costs: ""));
        // The free draw still works without prices. The missing entry is reported as an error, and
        // since a retry has no price it is not offered.
        game.ExpectError("Costs data for cmd V2 Drawing not found!");
        game.Tap(Start);
        Accept(game);

        Assert.False(game.Sees(Again));
        game.Tap(Leave);
        game.WaitAtLook(3);
    }

    /// <summary>The lanterns are drawn all but always.</summary>
    private static TestBook Lottery(string costs = Costs) =>
        new("SetLocation$Set$square$ToMiddle\nDrawing\nSetLocation$Look")
        {
            Cmds = $$"""
                "DrawingCmdData": [{ "CmdId": "V2", {{costs}} "Items": { "art_lanterns": 1, "art_lighthouse": 1e-9 } }]
                """,
        };

    private static TestGame Read(TestBook book, int? crystals = null)
    {
        var game = TestGame.Read(book, crystals);
        WaitUntilShown(game);
        return game;
    }

    /// <summary>
    /// Edges that touch count as inside.
    /// </summary>
    private static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>
    /// The command may not exist yet when polling begins; the pattern is false for null, so the
    /// wait simply goes on.
    /// </summary>
    private static void WaitUntilShown(TestGame game) => game.Until(() => game.Root.Find<DrawingCmd>() is { IsShowDone: true });

    private static MoneyboxState Counted(TestGame game) => game.Get<MoneyboxManager>().state;

    /// <summary>
    /// Needs a draw that is under way or skipped. It waits for the reward, dismisses it through the
    /// "goOn" node, and returns once the panel with the way on is showing.
    /// </summary>
    private static void Accept(TestGame game)
    {
        game.WaitForText("Tap to continue");
        game.Tap(game.Find<DrawingCmd>().Node.FindByName("goOn")!);
        game.WaitForText(Leave);
    }
}
