/*
 * Exercises small interface widgets one at a time. A test usually starts a game, shows a fragment
 * of markup holding the widget, calls it or lets time pass, and then reads positions, scales,
 * texts or active flags. Timing is checked from both sides where it matters: nothing just before
 * the moment, the result soon after. Several tests reuse one widget through a list of steps, so
 * the order of those steps is part of what they check.
 */
namespace Amberlane.Game.Tests;

public sealed class WidgetTests
{
    [Fact]
    public void A_bubble_pops_or_flies_and_calls_back_once_it_is_gone()
    {
        using var game = TestGame.Start();
        var target = game.Show("""<Node size="80" y="600" scale="2"/>""");
        // The time is when the callback is due: 1.9 seconds for a bubble that pops in place, 1
        // second for one that flies to the target. Both passes share the target, whose scale of 2
        // must survive the first one.
        foreach (var (flyTo, seconds) in new (Node?, double)[] { (null, 1.9), (target, 1) })
        {
            var bubble = game.Get<GameInstaller.Settings>().UIInfoBubblePrefab.Instantiate<UIInfoBubble>(game.Root);
            var calls = new List<bool>();
            bubble.SetData(AssetManager.GetMainUiSprite("crystal"), "+5");
            // The callback records whether the bubble is already destroyed, so a list of exactly
            // one true proves both that it ran once and that it ran after the bubble had gone.
            bubble.Show(() => calls.Add(bubble.IsDestroyed), fly: true, flyTo, bounceTo: target);
            game.Seconds(seconds - 0.05);
            Assert.Empty(calls);
            Assert.Equal(flyTo == null, Vector2.Distance(bubble.Node.WorldPosition, target.WorldPosition) > 10);
            game.Seconds(1.2);
            Assert.Equal([true], calls);
            // Only the flight makes the target bounce, and the bounce ends at a scale of 1, not at
            // the 2 it had before.
            Assert.Equal(flyTo == null ? 2 : 1, target.Scale.X, 0.001);
        }
    }

    [Fact]
    public void A_cloud_ends_as_the_latest_request_says()
    {
        using var game = TestGame.Start();
        var cloud = game.Show("""<Node><Include src="cloud"/></Node>""").Find<UICloudWidget>()!;
        var requests = new Dictionary<char, Action>
        {
            ['+'] = cloud.Show,
            ['-'] = () => cloud.Hide(),
            ['*'] = () => cloud.ShowForTime(1),
        };
        (string, bool)[] cases = [("*", false), ("*+", true), ("*", true), ("-+", true), ("-", false), ("+-", false)];
        foreach (var (steps, seen) in cases)
        {
            foreach (var step in steps)
            {
                requests[step]();
                // Three frames are too few for an animation to finish, so the next request lands
                // in the middle of it.
                game.Frames(3);
            }

            // Three seconds outlast the one-second timer, so a timer that a later show failed to
            // cancel would be caught.
            game.Seconds(3);
            Assert.Equal((steps, seen), (steps, cloud.Node.Active && cloud.alphaGroup.Alpha > 0));
        }
    }

    [Fact]
    public void Clouds_that_share_a_spot_take_turns_and_one_alone_stays()
    {
        using var game = TestGame.Start();
        var spot = game.Show("""
            <Node>
              <CloudSwitcher cloudsContainer="#one #two" cloudsCanvas="#one #two" clouds="#a #b"/>
              <Group id="one"><Label id="a" text="A"/></Group>
              <Group id="two" active="false"><Label id="b" text="B"/></Group>
            </Node>
            """);
        Assert.Equal("ABAB", Turns(seconds: 13));
        // Only the label is switched off, not its container, and the switcher must then leave A in
        // place without blinking.
        spot.FindByName("b")!.Active = false;
        Assert.Equal("A", Turns(seconds: 13));
        spot.FindByName("b")!.Active = true;
        Assert.Equal("AB", Turns(seconds: 3));

        string Turns(int seconds)
        {
            var turns = "";
            for (var frame = 0; frame < seconds * 60; frame++, game.Frames())
            {
                var shown = string.Concat(spot.FindAll<Label>().Where(label => label.IsLive).Select(label => label.Text));
                // Adds a text only when it differs from the last one. An empty text always counts
                // as the end of the string, so gaps between clouds leave no trace, while an
                // overlap would: "A" followed by both becomes "AAB".
                turns += turns.EndsWith(shown, StringComparison.Ordinal) ? "" : shown;
            }

            return turns;
        }
    }

    [Fact]
    public void Page_dots_wrap_around_and_refuse_too_many()
    {
        using var game = TestGame.Start();
        var dots = game.Show("<Row><UIScrollItemToggleDots/></Row>").Require<UIScrollItemToggleDots>();
        // This has to be registered before the steps run, since Init(41) logs the error. That
        // refused call must leave the three dots and the chosen one as they were, and Reset keeps
        // the choice too.
        game.ExpectError("increase amount of max dots");
        (Action Act, string Looks)[] steps =
        [
            (() => dots.Init(3), "*.."), (dots.Previous, "..*"), (dots.Next, "*.."), (dots.Next, ".*."),
            (() => dots.Init(41), ".*."), (dots.Reset, ".*."), (() => dots.Init(2), "*."), (dots.Previous, ".*"),
        ];
        foreach (var (act, looks) in steps)
        {
            act();
            // Only active dots are read, so a two-character result after Init(2) shows that the
            // third dot has been put away.
            var shown = dots.Node.FindAll<Toggle>().Where(dot => dot.Node.Active);
            Assert.Equal(looks, string.Concat(shown.Select(dot => dot.IsOn ? '*' : '.')));
        }
    }

    [Fact]
    public void Arrows_slide_back_to_where_the_template_put_them_and_bounce_every_four_seconds()
    {
        using var game = TestGame.Start();
        var arrows = game.Show("""
            <Node>
              <SideButtonsAnimation leftBtn="#left" rightBtn="#right"/>
              <Node id="left" left="48" size="88"/><Node id="right" right="48" size="88"/>
            </Node>
            """).Require<SideButtonsAnimation>();
        var left = arrows.Node.Children[0];
        var home = left.WorldPosition.X;
        arrows.HideFast();
        Assert.True(left.WorldPosition.X < 0);
        arrows.ShowAnim();
        // The first bounce marks the start of the period. The extra second lets the slide and the
        // bounce finish before the position is compared.
        game.Until(() => left.Scale.X > 1.05, limitSeconds: 4);
        game.Seconds(1);
        Assert.Equal(home, left.WorldPosition.X, 0.01);

        // With the second above this makes 3.5 seconds since the bounce, when the arrow must be at
        // rest. The next one then has to come within 0.7, which puts the period between 3.5 and
        // 4.2 seconds.
        game.Seconds(2.5);
        Assert.Equal(1, left.Scale.X, 0.001);
        game.Until(() => left.Scale.X > 1.05, limitSeconds: 0.7);
    }

    [Fact]
    public void A_price_is_highlighted_while_the_player_cannot_pay_it()
    {
        // One crystal short of the price of 30. Having exactly 30 is enough to pay, and the colour
        // must change as soon as the count does, with no frame in between.
        using var game = TestGame.Start(crystals: 29);
        var price = game.Show("""<Label text="30"><ColoredCurrencyText text="#self" costId="crystal"/></Label>""")
            .Require<Label>();
        Assert.NotEqual(Color.White, price.Color);
        game.Get<InventoryManager>().SetValueForItem("crystal", 30);
        Assert.Equal(Color.White, price.Color);
    }

    [Fact]
    public void A_stack_centres_its_active_children_by_their_scaled_heights()
    {
        using var game = TestGame.Start();
        var stack = game.Show("""
            <Node><CustomVerticalLayout/><Node size="100"/><Node size="100" active="false"/><Node size="100" scale="0.5"/></Node>
            """);
        game.Frames(2);
        // The heights are 100 and 100 * 0.5 = 50, and the inactive child takes no room. The stack
        // of 150 runs from 75 down to -75, so the centres are at 75 - 50 = 25 and -25 - 25 = -50.
        Assert.Equal([25, -50], stack.Children.Where(child => child.Active).Select(child => child.LocalPosition.Y));
    }

    [Fact]
    public void A_list_scrolls_to_an_item_as_far_as_it_can()
    {
        using var scene = new TestScene();
        var rows = string.Concat(Enumerable.Repeat("""<Node height="100"/>""", 10));
        var list = scene.Show($"""<ScrollView height="300"><Column>{rows}</Column></ScrollView>""").Require<ScrollView>();
        // Without an anchor the item is centred: its middle at 450 less half the view, 150, gives
        // 300.
        list.FocusOnItem(list.ItemAt(4));
        Assert.Equal(300, list.Offset.Y, 0.01);
        // This anchor lines up the top edges, so item 2 ends at an offset of 200.
        list.ScrollToItem(list.ItemAt(2), 0.2f, anchor: Vector2.UnitY);
        scene.Seconds(0.3);
        Assert.Equal(200, list.Offset.Y, 0.01);
        // Centring the last item would need 950 - 150 = 800, but 1000 of content in a view of 300
        // can only scroll to 700.
        list.ScrollToItemAtSpeed(list.ItemAt(9), 0.1f);
        scene.Frames(8);
        Assert.Equal(700, list.Offset.Y, 0.01);
    }

    [Fact]
    public void A_tilted_picture_drifts_at_its_speed_to_the_end_of_its_range_and_no_faster_for_being_shown_again()
    {
        using var game = TestGame.Start();
        var art = game.Show("""<Node><Node id="art" size="10" x="50"><ImageParallax MAX_X="20"/></Node></Node>""").Find("art")!;
        game.Frames();
        var start = art.LocalPosition.X;

        Screen.Tilt = new Vector3(-3, 0, 0);
        game.Seconds(0.4);
        // Moving 14 in 0.4 seconds is 35 a second. The next second would go well past the range,
        // so the picture stops at 20.
        Assert.Equal(start + 14, art.LocalPosition.X, 0.01);
        game.Seconds(1);
        Assert.Equal(start + 20, art.LocalPosition.X, 0.01);

        Screen.Tilt = Vector3.Zero;
        art.Active = false;
        art.Active = true;
        // Level tilt holds the picture where it is and does not bring it back to the start.
        game.Seconds(1);
        Assert.Equal(start + 20, art.LocalPosition.X, 0.01);

        Screen.Tilt = new Vector3(0.5f, 0, 0);
        game.Seconds(1);
        // Half a unit of tilt gives half the speed, 17.5 in a second, so 20 becomes 2.5. A speed
        // doubled by being shown again would have carried it to -15.
        Assert.Equal(start + 2.5f, art.LocalPosition.X, 0.01);
    }

    [Fact]
    public void Alternative_buttons_show_the_chosen_one_only_while_the_group_is_active_and_toggles_swap_pictures()
    {
        using var game = TestGame.Start();
        var view = game.Show("""
            <Column>
              <Button style="primary" text="A"/><Button style="primary" text="B"/>
              <Node size="96"><ToggleExtension activeStateContainer="#on" disabledStateContainer="#off"/></Node>
              <Node id="on"/><Node id="off"/>
            </Column>
            """);
        var buttons = view.FindAll<Button>();
        var group = new ButtonGroup { buttons = [.. buttons.Select(button => new ButtonItem { button = button })] };
        string Shown() => string.Concat(buttons.Select(button => button.Node.Active ? '+' : '-'));

        // Choosing while the group is inactive shows nothing, but the choice is kept and appears
        // on activation.
        group.Set(1);
        Assert.Equal("--", Shown());
        group.SetActive(true);
        Assert.Equal("-+", Shown());
        group.Set(0);
        Assert.Equal("+-", Shown());

        var toggle = view.Find<ToggleExtension>()!;
        foreach (var isOn in new[] { true, false })
        {
            toggle.IsOn = isOn;
            // The containers work the other way round from their names: turning the toggle on
            // hides activeStateContainer and shows disabledStateContainer.
            Assert.Equal((!isOn, isOn), (view.Find("on")!.Active, view.Find("off")!.Active));
        }
    }

    /// <summary>
    /// The limit is 14 characters for the title alone. The longer one keeps its first 14, then gets
    /// " ..." and the uncut suffix " 2/9".
    /// </summary>
    [Theory]
    [InlineData("Fourteen chars", "Fourteen chars 2/9")]
    [InlineData("Fifteen chars!!", "Fifteen chars! ... 2/9")]
    public void A_chapter_title_longer_than_the_bar_allows_is_cut(string title, string shown)
    {
        using var game = TestGame.Start();
        var view = game.Show("""
            <Node><UITopPanelProgressBar progress="#bar" rightText="#title"/><Bar id="bar"/><Label id="title"/></Node>
            """);
        view.Require<UITopPanelProgressBar>().SetText(title, " 2/9");
        Assert.Equal(shown, view.Find("title")!.Require<Label>().Text);
    }

    [Fact]
    public void A_language_without_a_flag_of_its_own_shows_the_default_one()
    {
        using var game = TestGame.Start();
        game.ExpectError("main_book_flag_ger");
        var flag = game.Show("""<Image id="flag"><LocalizationImageSwitcher imageLocalization="#flag"/></Image>""")
            .Require<Image>();

        // Going through Russian first makes the English flag after German a real change of
        // picture, not one left from the start.
        Terms.Current.Language = "Russian";
        Assert.Equal("main_book_flag_rus", flag.Sprite?.Name);
        Terms.Current.Language = "German";
        Assert.Equal("main_book_flag_eng", flag.Sprite?.Name);
    }
}
