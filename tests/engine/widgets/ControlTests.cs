/*
 * Checks toggles, sliders and text fields as a player would use them: each test builds its control
 * from markup, sends it taps, drags, key strokes or typed text through the scene, and then
 * compares the control's state, its events and the texts in sight. The text field tests begin with
 * FocusedField, which leaves an empty field holding the focus.
 */
namespace Amberlane.Engine.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly TestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AToggleSwapsItsNodes()
    {
        var toggle = _scene.Show("""
            <Toggle whenOn="#on" whenOff="#off"><Label id="on" text="On"/><Label id="off" text="Off"/></Toggle>
            """).Require<Toggle>();
        var changes = new List<bool>();
        toggle.Changed += changes.Add;
        Assert.Equal(["Off"], _scene.VisibleTexts());

        _scene.Tap(toggle);
        Assert.Equal(["On"], _scene.VisibleTexts());
        toggle.SetSilently(false);
        Assert.Equal(["Off"], _scene.VisibleTexts());
        Assert.Equal([true], changes);
    }

    [Theory]
    [InlineData(false, "a False, b True")]
    [InlineData(true, "a False, b True, b False")]
    public void AGroupKeepsOneToggleOn(bool allowNone, string expected)
    {
        var toggles = _scene.Show($"""
            <ToggleGroup allowNone="{allowNone}">
              <Toggle name="a" isOn="true" size="90" x="-99"/><Toggle name="b" size="90"/>
            </ToggleGroup>
            """).FindAll<Toggle>();
        var changes = new List<string>();
        // The list keeps the order of the events: the toggle that gives way reports False before
        // the tapped one reports True. The second tap on b changes it only if the group allows
        // none.
        toggles.ForEach(toggle => toggle.Changed += isOn => changes.Add($"{toggle.Node.Name} {isOn}"));
        _scene.Tap(toggles[1]);
        _scene.Tap(toggles[1]);
        Assert.Equal(expected, string.Join(", ", changes));
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsTrack()
    {
        var slider = _scene.Show("""
            <Slider size="400 80">
              <Bar height="16" fill="#fill" handle="#knob"><Panel id="fill"/><Panel id="knob" size="48"/></Bar>
            </Slider>
            """).Require<Slider>();
        // The track is 400 wide and centred, so a point 100 left of the centre is 100 from its
        // start: 100 / 400 = 0.25.
        _scene.Tap(Screen.Centre - new Vector2(100, 0));
        Assert.Equal(0.25f, slider.Value);
        Assert.Equal(100, slider.Node.FindByName("fill")!.Width);
        Assert.Equal(Screen.Centre.X - 100, slider.Node.FindByName("knob")!.WorldPosition.X);

        _scene.Drag(slider.Node, new Vector2(500, 0));
        slider.Interactable = false;
        _scene.Tap(Screen.Centre);
        Assert.Equal(1, slider.Value);
    }

    /// <summary>
    /// The limit of 10 counts UTF-16 units: after nine digits an emoji needs two and is refused
    /// whole. Backspace removes e with its combining mark in one go, and the second paste of Anna
    /// fits only An.
    /// </summary>
    [Theory]
    [InlineData("Anna Left Left X", "AnXna")]
    [InlineData("Anna Home Delete End Backspace", "nn")]
    [InlineData("Anna +Left +Left Cut Home Paste", "naAn")]
    [InlineData("Anna SelectAll Copy Right Paste Paste Paste", "AnnaAnnaAn")]
    [InlineData("Alexandrina SelectAll Eve", "Eve")]
    [InlineData("Zoe\u0308😀 Backspace Backspace", "Zo")]
    [InlineData("123456789😀", "123456789")]
    [InlineData("A\r\nB\u0007\n", "A B")]
    public void AFieldEditsWholeCharactersWithinItsLimit(string strokes, string expected)
    {
        var field = FocusedField();
        foreach (var stroke in strokes.Split(' '))
        {
            // A word that names a Key is pressed, with Shift if a plus sign stands before it; any
            // other word is typed as text.
            if (Enum.GetNames<Key>().Contains(stroke.TrimStart('+')))
            {
                _scene.Press(Enum.Parse<Key>(stroke.TrimStart('+')), shift: stroke[0] == '+');
            }
            else
            {
                _scene.Type(stroke);
            }
        }

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void AFieldShowsWhatIsComposedAndTellsTheHostWhenToListen()
    {
        var field = FocusedField();
        var (areas, submitted) = (new List<Rect?>(), new List<string>());
        // FocusedField has already focused the field, so the first area recorded is the null sent
        // when Enter submits and ends the input.
        Keyboard.Current.TextInputChanged += areas.Add;
        field.Submitted += submitted.Add;
        Assert.Equal(["Name"], _scene.VisibleTexts());

        Keyboard.Current.Compose("e");
        // Enter during composition neither commits the text nor submits.
        _scene.Press(Key.Enter);
        Assert.Equal(("e", ""), (_scene.VisibleTexts().Single(), field.Text));
        _scene.Type("<b>é");
        Assert.Equal(["<b>é"], _scene.VisibleTexts());
        _scene.Press(Key.Enter);
        Assert.Equal(["<b>é"], submitted);

        _scene.Tap(field.Node.WorldRect.Min + new Vector2(2, 40));
        _scene.Type("A");
        Assert.Equal("A<b>é", field.Text);
        _scene.Tap(Vector2.One);
        field.Focus();
        field.Node.Active = false;
        Assert.Equal([null, field.Node.WorldRect, null, field.Node.WorldRect, null], areas);
    }

    [Fact]
    public void TheCaretStaysInSightInALongText()
    {
        var field = FocusedField();
        var caret = field.Node.FindByName("Caret")!;
        // Ten wide letters overflow the 200 units of the field, so the text must shift to keep the
        // caret inside.
        _scene.Type("WWWWWWWWWW");
        Assert.Equal(field.Node.WorldRect.Max.X, caret.WorldRect.Max.X, 0.1);
        _scene.Press(Key.Home);
        Assert.Equal(field.Node.WorldRect.X, caret.WorldRect.X, 0.1);
    }

    private TextField FocusedField()
    {
        var field = _scene.Show("""
            <TextField size="200 80" limit="10" label="#text" placeholder="#hint">
              <Label id="hint" text="Name"/><Label id="text"/>
            </TextField>
            """).Require<TextField>();
        _scene.Tap(field);
        return field;
    }
}
