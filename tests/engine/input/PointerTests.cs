/*
 * Checks which control a tap reaches and when a control is ready to take one, along with focus,
 * polling of the pointer and the look of a button. Tests drive the pointer either through the
 * scene's Tap and Hover or directly through Pointer.Current, and need a frame to pass before a
 * direct press or release is taken in by the controls. Clicks are collected by name in _clicks.
 * Show here does not let the settle time pass, so a test that expects a click has to wait for it
 * itself.
 */
namespace Amberlane.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Centre = Screen.Centre;

    private readonly TestScene _scene = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The button named back lies under the front markup, so "back" means that the tap fell through
    /// and an empty result that something caught it without a click. A disabled or non-interactable
    /// button still catches the tap, whereas an inactive one or one scaled to nothing does not.
    /// </summary>
    [Theory]
    [InlineData("<Button name='front'/>", "front")]
    [InlineData("<Panel/>", "back")]
    [InlineData("<Panel blocksInput='true'/>", "")]
    [InlineData("<TapArea/>", "")]
    [InlineData("<TapArea enabled='false'/>", "back")]
    [InlineData("<Button name='front' interactable='false'/>", "")]
    [InlineData("<Button name='front' enabled='false'/>", "")]
    [InlineData("<Button name='front' active='false'/>", "back")]
    [InlineData("<Button name='front' scale='0'/>", "back")]
    [InlineData("<Button name='front' size='600 20' y='200' angle='90'/>", "front")]
    [InlineData("<Group interactable='false'><Button name='front'/></Group>", "")]
    [InlineData("<Group blocksInput='false'><Button name='front'/></Group>", "back")]
    [InlineData("<Mask size='100' y='200'><Button name='front' size='900'/></Mask>", "back")]
    [InlineData("<Group seenOnly='true'><Panel blocksInput='true'/></Group>", "")]
    [InlineData("<Group seenOnly='true'><Panel blocksInput='true' alpha='0'/></Group>", "back")]
    [InlineData("<Group seenOnly='true' alpha='0'><Panel blocksInput='true'/></Group>", "back")]
    [InlineData("<Group seenOnly='true'><Panel/></Group>", "")]
    [InlineData("<Group seenOnly='true'><Panel alpha='0'/></Group>", "back")]
    [InlineData("<Group seenOnly='true'><TapArea/></Group>", "back")]
    [InlineData("<Group seenOnly='true'><Button name='front'/></Group>", "back")]
    [InlineData("<Group seenOnly='true'><Button name='front'><Panel/></Button></Group>", "front")]
    [InlineData("<Button name='outer' size='10' y='200'><TapArea size='900'/></Button>", "outer")]
    [InlineData("<Button name='outer'><Button name='inner' size='90'/></Button>", "inner")]
    public void ATapGoesToTheForemostThingThatCatchesIt(string front, string clicked)
    {
        // Two rows depend on geometry. The button of 600 by 20 at y 200 reaches the centre because
        // its quarter turn makes it span -100 to 500 in height. The mask of 100 at y 200 shows 150
        // to 250, so its button of 900 is cut off before the centre.
        Show($"<Node><Button name='back'/>{front}</Node>");
        _scene.Seconds(Pressable.SettleSeconds);
        _scene.Tap(Centre);
        Assert.Equal(clicked, string.Join(' ', _clicks));
    }

    /// <summary>
    /// Moving the pointer and typing text leave the window without the focus; a tap or a key press
    /// brings it back.
    /// </summary>
    [Theory]
    [InlineData("taps")]
    [InlineData("types")]
    public void APlayerWhoUsesTheWindowGivesItTheFocus(string use)
    {
        var changes = new List<bool>();
        _scene.Runtime.SetFocus(false);
        // Subscribed after the focus was taken away, so the list holds just the change that the
        // player causes.
        _scene.Runtime.FocusChanged += changes.Add;
        Pointer.Current.Move(Centre);
        Keyboard.Current.Type("x");
        _scene.Frames(2);
        Assert.False(_scene.Runtime.HasFocus);

        if (use == "taps")
        {
            _scene.Tap(Centre);
        }
        else
        {
            Keyboard.Current.Press(Key.Left);
            _scene.Frames();
        }

        Assert.True(_scene.Runtime.HasFocus);
        Assert.Equal([true], changes);
    }

    /// <summary>
    /// Each story breaks the link between press and release in another way: the button was not
    /// ready at the press, was hidden or destroyed in between, or the release came elsewhere or not
    /// at all.
    /// </summary>
    [Theory]
    [InlineData("appears")]
    [InlineData("is shown again")]
    [InlineData("wakes up")]
    [InlineData("is left")]
    [InlineData("is cancelled")]
    [InlineData("is destroyed")]
    public void ASpoiltPressClicksNothing(string story)
    {
        // The button starts inactive or not interactable in the two stories where the press must
        // come too early. The lookup in Show has to find inactive buttons for this to work.
        var button = Show($"<Button size='200' active='{story != "appears"}' interactable='{story != "wakes up"}'/>");
        Pointer.Current.Press(Centre);
        _scene.Frames();
        // Switches the button off for one story and leaves the others as they were; the next line
        // then makes it active and interactable in all of them, so a late press would have
        // everything it needs to click.
        button.Node.Active &= story != "is shown again";
        (button.Node.Active, button.Interactable) = (true, true);
        if (story == "is cancelled")
        {
            Pointer.Current.Cancel();
        }
        else if (story == "is destroyed")
        {
            button.Node.Destroy();
        }

        // The default vector is the zero point, which lies outside a button of 200 at the centre.
        Pointer.Current.Release(story == "is left" ? default : Centre);
        _scene.Frames(2);
        Assert.Empty(_clicks);
        Assert.False(button.IsPressed);
    }

    [Theory]
    [InlineData("appears")]
    [InlineData("slides in")]
    [InlineData("fades in")]
    [InlineData("grows out of nothing")]
    [InlineData("becomes interactable")]
    [InlineData("is enabled")]
    public void AControlThatComesIntoViewTakesNoPressUntilItHasStoodStillForAMoment(string story)
    {
        // The button is inactive for a full second first, to show that time spent out of view does
        // not count towards the settle time.
        var button = Show("<Button name='front' size='300' active='false'><Panel/></Button>");
        _scene.Seconds(1);
        button.Node.Active = true;
        switch (story)
        {
            case "slides in":
                // The three animated stories run for exactly the half second that the scene then
                // lets pass, so the button has just come to rest when the switch ends.
                button.Node.Y = -1500;
                button.Node.MoveYTo(0, 0.5f);
                _scene.Seconds(0.5);
                break;
            case "fades in":
                var group = button.Node.Add<Group>();
                group.Alpha = 0;
                group.FadeTo(1, 0.5f);
                _scene.Seconds(0.5);
                break;
            case "grows out of nothing":
                button.Node.Scale = Vector2.Zero;
                button.Node.ScaleTo(1, 0.5f);
                _scene.Seconds(0.5);
                break;
            // One flag is off for a second while the other stays on, depending on the story. The
            // button is in view all that time, yet the wait starts when the flag comes back.
            case "becomes interactable" or "is enabled":
                (button.Interactable, button.Enabled) = (story != "becomes interactable", story != "is enabled");
                _scene.Seconds(1);
                (button.Interactable, button.Enabled) = (true, true);
                break;
        }

        // A tap soon after it has come to rest was meant for what stood there before.
        _scene.Seconds(Pressable.SettleSeconds / 2);
        _scene.Tap(Centre);
        Assert.Empty(_clicks);

        // With the first half this completes the settle time, so the refused tap must not have
        // started the wait anew.
        _scene.Seconds(Pressable.SettleSeconds / 2);
        _scene.Tap(Centre);
        Assert.Equal(["front"], _clicks);
    }

    /// <summary>
    /// The flag tells whether a tap one frame after the change clicks. Changes that keep the button
    /// in its place, or that the list itself causes, cost no wait, but moving it by hand does.
    /// </summary>
    [Theory]
    [InlineData("scrolled to", true)]
    [InlineData("pulsing", true)]
    [InlineData("bouncing", true)]
    [InlineData("switched off and on", true)]
    [InlineData("made interactable again", true)]
    [InlineData("unseen", true)]
    [InlineData("shown again without feedback", false)]
    [InlineData("moved aside", false)]
    public void AControlThatStaysInViewTakesAPressAtOnce(string story, bool clicks)
    {
        var button = Show("""
            <ScrollView size='600'>
              <Column height='auto'><Node height='3000'/><Button name='front' size='300'><Panel/></Button><Node height='3000'/></Column>
            </ScrollView>
            """);
        var list = button.Node.FindAbove<ScrollView>()!;
        // The column is 3000 + 300 + 3000 high and the button's middle is at 3150. An offset of
        // 2850 in a view 600 high puts that middle at the centre of the screen.
        list.Offset = new Vector2(0, 2850);
        _scene.Seconds(1);
        switch (story)
        {
            case "scrolled to":
                // This shows 2000 to 2600 of the column, so the button, from 3000 to 3300, is out
                // of view for a frame.
                list.Offset = new Vector2(0, 2000);
                _scene.Frames();
                list.Offset = new Vector2(0, 2850);
                break;
            case "pulsing":
                button.Node.ScaleTo(1.04f, 0.2f);
                break;
            case "bouncing":
                button.Node.ScaleTo(1.3f, 0.1f).Then(() => button.Node.ScaleTo(1, 0.2f));
                // The swell takes 0.1 seconds and the return 0.2, so at 0.15 the button is still
                // shrinking when it is tapped.
                _scene.Seconds(0.15);
                break;
            case "switched off and on":
                button.Enabled = false;
                _scene.Frames();
                button.Enabled = true;
                break;
            case "made interactable again":
                button.Interactable = false;
                _scene.Seconds(1);
                button.Interactable = true;
                break;
            case "unseen":
                // With its Panel off the button has nothing drawn, and in that state going off and
                // on again starts no wait.
                button.Node.Children[0].Active = false;
                button.Node.Active = false;
                _scene.Frames();
                button.Node.Active = true;
                break;
            case "shown again without feedback":
                button.Feedback = false;
                button.Node.Active = false;
                _scene.Frames();
                button.Node.Active = true;
                break;
            case "moved aside":
                // A button 300 wide still covers the centre after a shift of 40, so a missing
                // click comes from the wait and not from a tap beside it.
                button.Node.X += 40;
                break;
        }

        _scene.Frames();
        _scene.Tap(Centre);
        Assert.Equal(clicks ? ["front"] : [], _clicks);
    }

    // The two buttons of a switch take turns at one place, and the reader has seen a button there all along; a button of
    // another view that comes up at that place as the first goes is new to the reader.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AControlShownWhereItsSiblingWentKeepsItsTimeAndOneOfAnotherParentWaits(bool siblings)
    {
        var front = Show(siblings
            ? "<Node><Button name='front' size='300'><Panel/></Button><Button name='back' size='300' active='false'><Panel/></Button></Node>"
            : "<Node><Node><Button name='front' size='300'><Panel/></Button></Node><Node><Button name='back' size='300' active='false'><Panel/></Button></Node></Node>");
        // Show returns the first button, so the second is looked up from the root, while it is
        // still inactive.
        var back = front.Node.Scene.Root.FindByName("back")!;
        _scene.Seconds(1);
        front.Node.Active = false;
        back.Active = true;

        _scene.Frames(2);
        _scene.Tap(Centre);
        Assert.Equal(siblings ? ["back"] : [], _clicks);
    }

    [Fact]
    public void AHeldControlTakesNoPressYetKeepsItsTimeInView()
    {
        var button = Show("<Button name='front' size='300' active='false'><Panel/></Button>");
        // Held before it comes into view, the button spends its whole settle time in that state.
        // The final tap clicks straight after the hold ends, which proves that the time was
        // counted.
        button.IsHeld = true;
        button.Node.Active = true;
        _scene.Seconds(1);
        _scene.Tap(Centre);
        Assert.Empty(_clicks);

        // A press that began while it was held clicks nothing when it ends.
        Pointer.Current.Press(Centre);
        _scene.Frames();
        button.IsHeld = false;
        Pointer.Current.Release(Centre);
        _scene.Frames(2);
        Assert.Empty(_clicks);

        _scene.Tap(Centre);
        Assert.Equal(["front"], _clicks);
    }

    /// <summary>
    /// A press and a release that arrive before the same frame are dealt out over two frames, each
    /// with its own position. Code that looks once a frame would otherwise miss the click
    /// altogether.
    /// </summary>
    [Fact]
    public void APolledPointerSeesBothHalvesOfAQuickClick()
    {
        var pointer = Pointer.Current;
        pointer.Press(Centre);
        pointer.Release(default);
        _scene.Frames();
        Assert.Equal((true, false, Centre), (pointer.WentDown, pointer.WentUp, pointer.Position));
        _scene.Frames();
        Assert.Equal((false, true, default), (pointer.WentDown, pointer.WentUp, pointer.Position));
        _scene.Frames();
        Assert.False(pointer.WentUp || pointer.IsDown);
    }

    /// <summary>
    /// The states are told apart by brightness: lighter under the pointer, darker when pressed, and
    /// dimmed by DimAlpha when not interactable. The node's scale must stay at one, since it
    /// belongs to whoever animates the node.
    /// </summary>
    [Fact]
    public void AButtonShowsItsStateWithoutTouchingItsNodeAndThenRests()
    {
        var button = Show("<Button size='400 200'><Panel/></Button>");
        var resting = Light();
        _scene.Hover(Centre);
        Assert.True(Light() > resting);
        Pointer.Current.Press(Centre);
        Assert.True(Light() < resting);
        Assert.Equal(Vector2.One, button.Node.Scale);

        Pointer.Current.Release(Centre);
        Pointer.Current.Leave();
        Assert.Equal(resting, Light());
        button.Interactable = false;
        Assert.Equal(button.DimAlpha, (double)Light() / resting, 0.01);
        _scene.Frames();
        // Once the look has settled, a frame must leave the scene unchanged, or an idle button
        // would keep causing redraws.
        Assert.False(_scene.Runtime.Scene.IsChanged);
    }

    [Fact]
    public void ThePlayerWaitsForAControlAndSaysWhyOneCannotBeTapped()
    {
        var button = Show("<Node><Button name='go' size='300'><Label text='Go on'/></Button><TapArea name='shield'/></Node>");
        // The shield comes later in the markup and so lies over the button. A tap by text keeps
        // waiting for the way to clear and then names what is in the way.
        var error = Assert.Throws<TimeoutException>(() => _scene.Tap("Go on"));
        Assert.Contains("shield", error.Message);
        Assert.Contains("On screen: \"Go on\"", error.Message);

        button.Node.Parent!.Find("shield")!.Destroy();
        // The button starts beyond the edge, so its text is not visible yet; the tap has to wait
        // for the slide and the settle time by itself.
        button.Node.X = 3000;
        button.Node.MoveXTo(0, 1);
        Assert.Empty(_scene.VisibleTexts());
        _scene.Tap("Go on");
        Assert.Equal(["go"], _clicks);
    }

    private Button Show(string xml)
    {
        var buttons = _scene.Show(xml).FindAll<Button>();
        buttons.ForEach(button => button.Clicked += () => _clicks.Add(button.Node.Name));
        return buttons[0];
    }

    private int Light()
    {
        // Half a second lets a change of look finish before the picture is taken, so two sums can
        // be compared.
        _scene.Seconds(0.5);
        using var bitmap = _scene.Render();
        return bitmap.Pixels.Sum(pixel => pixel.Red);
    }
}
