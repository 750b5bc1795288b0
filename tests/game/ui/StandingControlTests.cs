using LockKey = Amberlane.Game.LockPickingMiniGameCmd.Key;
using static Amberlane.Game.Tests.Dialogue;
using static Amberlane.Game.Tests.Wardrobe;

namespace Amberlane.Game.Tests;

/// <summary>
/// A control that the reader already sees, where it stands, takes each tap as soon as its view lets it: its bounce, its
/// being switched off for a moment and a refresh of what it shows cost the reader nothing.
/// </summary>
public sealed class StandingControlTests
{
    private const double Frame = 1 / 60.0;

    [Theory]
    [InlineData("a bouncing arrow tapped every quarter second")]
    [InlineData("the dressing room's arrow in its idle bounce")]
    [InlineData("the lock's key turned by hand each time a turn ends")]
    [InlineData("the character carousel's arrow a frame after each switch")]
    [InlineData("the look choice's arrow a frame after each switch")]
    [InlineData("the arrow of a row of five looks as soon as each step ends")]
    [InlineData("the name entry's confirm once its panel has stood still for the wait")]
    [InlineData("the menu's shared side button as a turn ends")]
    [InlineData("the preview's play half a second after a refresh")]
    public void A_control_in_view_takes_each_tap_that_its_view_allows(string story)
    {
        var (taken, tapped) = story switch
        {
            "a bouncing arrow tapped every quarter second" => BouncingArrow(),
            "the dressing room's arrow in its idle bounce" => DressingRoomArrow(),
            "the lock's key turned by hand each time a turn ends" => LockKeyTurns(),
            "the character carousel's arrow a frame after each switch" => CarouselArrow(Carousel),
            "the look choice's arrow a frame after each switch" => CarouselArrow(Looks("you_knit", "you_raincoat")),
            "the arrow of a row of five looks as soon as each step ends" => RowArrow(),
            "the name entry's confirm once its panel has stood still for the wait" => NameConfirm(),
            "the menu's shared side button as a turn ends" => SharedSideButton(),
            _ => PreviewPlay(),
        };

        Assert.Equal(tapped, taken);
    }

    private static TestBook Carousel => Chapter("SelectCharacterOption -> 3 3 3\nSay$Left$Done.$You$smile", """
        "SelectCharacterOptionCmdData": [{ "CmdId": "V2", "CharacterOptions": [
          { "CharacterId": "Elias", "Option": { "DescriptionKey": "First." } },
          { "CharacterId": "Theo", "Option": { "DescriptionKey": "Second." } },
          { "CharacterId": "Noor", "Option": { "DescriptionKey": "Third." } }] }]
        """);

    /// <summary>A choice of clothes among the heroine's coat and these.</summary>
    private static TestBook Looks(params string[] ids) => Chapter(
        "SelectItem$Cloth -> 3\nSay$Left$Done.$You$smile",
        $""" "SelectItemCmdData": [{LookChoice("V2", Free(ids), withDefault: true)}] """);

    /// <summary>The click bounce starts again at each click while the last one still swells or shrinks the arrow.</summary>
    private static (int, int) BouncingArrow()
    {
        using var game = TestGame.Start();
        var view = game.Show("""
            <Node>
              <SideButtonsAnimation leftBtn="#previous" rightBtn="#next"/>
              <Button id="previous" style="icon" icon="icon_back" size="112" left="36"/>
              <Button id="next" style="icon" icon="icon_next" size="112" right="36"/>
            </Node>
            """);
        var (arrows, next) = (view.Require<SideButtonsAnimation>(), view.FindByName("next")!.Require<Button>());
        var taken = 0;
        next.Clicked += () =>
        {
            taken++;
            arrows.OnClick();
        };
        game.Seconds(1);

        const int taps = 9;
        for (var tap = 0; tap < taps; tap++)
        {
            game.Tap(next.Node.WorldRect.Centre);
            game.Seconds(0.25 - (2 * Frame));
        }

        return (taken, taps);
    }

    /// <summary>The arrows swell every few seconds to invite a tap; one at any point of that swell is taken.</summary>
    private static (int, int) DressingRoomArrow()
    {
        using var game = TestGame.Read(Chapter(
            "SelectItem$Cloth\nEnableDressingRoom$true\nSay$Left$Ready.$You$smile",
            $""" "SelectItemCmdData": [{LookChoice("V2", Free("you_coat", "you_knit", "you_sundress"))}] """));
        game.Choose(LocalizationUtils.GetTranslation("ui/widget/dressing_room/select_btn_do_choose")!);
        game.WaitForLine();
        game.Press(game.Player.Node, "dressing");
        var room = game.WaitFor<DressingRoomWindow>().Node;
        game.Press(room, "roll_down");
        var next = room.FindByName("next")!;
        var taken = 0;
        room.Find<LookList>()!.Focused += _ => taken++;

        double[] intoTheBounce = [0.1, 0.3, 0.5, 0.7, 0.9];
        foreach (var seconds in intoTheBounce)
        {
            // The click's own bounce is over by then; the next one is the idle one.
            game.Seconds(1.5);
            game.Until(() => next.Scale.X > 1.001);
            game.Seconds(seconds);
            game.Tap(next.WorldRect.Centre);
        }

        game.Seconds(1);
        return (taken, intoTheBounce.Length);
    }

    /// <summary>The key answers again when its quarter turn ends, half a second after the tap that started it.</summary>
    private static (int, int) LockKeyTurns()
    {
        const string fourWays = """{ "Items": [true, true, false, false] }""";
        using var game = TestGame.Read(new TestBook("SetLocation$Set$attic$ToLeft\nMiniGame$LockPicking -> 3 3\nSetLocation$Look")
        {
            Cmds = $$"""
                "LockPickingMiniGameCmdData": [{ "CmdId": "V2", "KeyRotatingInterval": 3, "MaxFailCount": 2,
                    "NeedToRotate": false, "SquareDatas": [{{fourWays}}, {{fourWays}}, {{fourWays}}] }]
                """,
        });
        game.Until(() => game.Root.Find<MiniGameCmd>() is { IsShowDone: true });
        game.Seconds(1);
        var key = game.Find<LockKey>().Node;
        var start = key.Angle;

        const int taps = 6;
        for (var tap = 0; tap < taps; tap++)
        {
            game.Tap(key.WorldRect.Centre);
            game.Seconds(LockKey.TurnSeconds);
        }

        game.Seconds(1);
        return ((int)MathF.Round((key.Angle - start) / 90), taps);
    }

    /// <summary>A switch gives the arrows back one frame before it ends; the first tap after its end is taken.</summary>
    private static (int, int) CarouselArrow(TestBook book)
    {
        using var game = TestGame.Read(book);
        game.ReadUntilChoice();
        game.Seconds(1);
        var carousel = game.View.Find<LookCarousel>()!;
        var next = game.View.FindByName("next")!;
        var taken = 0;
        carousel.Stepped += _ => taken++;

        const int taps = 4;
        for (var tap = 0; tap < taps; tap++)
        {
            game.Tap(next.WorldRect.Centre);
            game.Until(() => !carousel.IsSwitching);
        }

        return (taken, taps);
    }

    /// <summary>Each step scrolls the row, presses the cell that it brings into place and switches the figure.</summary>
    private static (int, int) RowArrow()
    {
        using var game = TestGame.Read(Looks("you_knit", "you_raincoat", "you_sundress", "you_gown"));
        game.ReadUntilChoice();
        game.Seconds(1);
        var cells = game.View.Find<LookList>()!;
        var next = game.View.FindByName("next")!;
        var taken = 0;
        cells.Focused += _ => taken++;

        const int taps = 16;
        for (var tap = 0; tap < taps; tap++)
        {
            game.Tap(next.WorldRect.Centre);
            game.Until(() => !cells.IsBusy);
        }

        return (taken, taps);
    }

    /// <summary>The panel slides and fades in; its confirm waits as any control that comes into view does, and no longer.</summary>
    private static (int, int) NameConfirm()
    {
        using var game = TestGame.Read(Chapter("PlayerInput$Name$You$Who are you?\nSay$Left$I am {[NAME_You]}.$You$smile"));
        game.Until(() => game.Player.CurrentView is PlayerInputCmd);
        var (confirm, panel) = (game.View.FindByName("confirm")!, game.View.FindByName("dialog")!.Require<Group>());
        var place = confirm.WorldRect;
        game.Until(() => confirm.ActiveInTree && panel.Alpha == 1 && place == (place = confirm.WorldRect));

        // A reader's tap as it comes to rest was meant for the line before.
        game.Tap(place.Centre);
        Assert.Null(game.Line);

        game.Seconds(Pressable.SettleSeconds - (2 * Frame));
        game.Tap(place.Centre);
        game.Seconds(0.5);
        return (game.Line == "I am Maren." ? 1 : 0, 1);
    }

    /// <summary>The buttons that share a place answer again the moment a turn has brought the next one in front.</summary>
    private static (int, int) SharedSideButton()
    {
        using var game = TestGame.Start();
        game.WaitForText("Recommended");
        var (vip, bonus) = (MenuHelper.instance.vipBtn.Node.Require<Button>(), MenuHelper.instance.endChapterBonusBtn.Node.Require<Button>());
        bonus.Node.Active = true;
        var taken = 0;
        vip.Clicked += () => taken++;
        bonus.Clicked += () => taken++;

        // The first turn brings the bonus button in; it has answered once it is over. The second turn is timed.
        game.Until(() => !vip.Enabled);
        game.Until(() => vip.Enabled);
        game.Until(() => !vip.Enabled);
        var start = Time.Unscaled;
        game.Until(() => vip.Enabled);
        Assert.Equal(2.2, Time.Unscaled - start, 2 * Frame);

        var front = game.Find<ButtonSwitcher>().Node.Children[^1].FindAll<Button>()[0];
        game.Tap(front.Node.WorldRect.Centre);
        return (taken, 1);
    }

    /// <summary>A refresh of the preview holds its play for half a second, and no more.</summary>
    private static (int, int) PreviewPlay()
    {
        using var game = TestGame.Start();
        game.Tap("Night Train to Verel");
        var window = game.WaitFor<BookPreviewWindow>();
        game.Seconds(3);
        var preview = window.Node.Find<UIBookPreview>()!;
        var play = window.Node.FindAll<Button>().Single(button => button.Node.ActiveInTree
            && button.Node.Find<Label>()?.Text is "Read" or "Continue");
        var taken = 0;
        play.Clicked += () => taken++;

        preview.UpdateUi();
        game.Seconds(0.25);
        game.Tap(play.Node.WorldRect.Centre);
        Assert.Equal(0, taken);

        game.Seconds(0.25 - (2 * Frame));
        game.Tap(play.Node.WorldRect.Centre);
        return (taken, 1);
    }
}
