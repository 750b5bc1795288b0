/*
 * Checks which button the Escape key clicks when several could answer it. Show builds a view from
 * XML, makes each button in it write its name to _clicks, and lets the settle time pass, so that a
 * test can press the key at once. The tests then compare _clicks with the names they expect, and
 * an empty list means that the key did nothing.
 */
namespace Amberlane.Engine.Tests;

public sealed class BackKeyTests : IDisposable
{
    // Two windows, each with a shield over what lies behind it and a way out in its corner.
    private const string Windows = """
        <Node>
          <Node name="lower"><TapArea/><Button name="lower_out" goesBack="true" size="88" left="48" top="48"/></Node>
          <Node name="upper">{0}</Node>
        </Node>
        """;

    private readonly TestScene _scene = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Where the upper window has something that blocks, a missing or unusable way out gives
    /// nothing, because the lower button is covered. Without a blocker, an upper button that is
    /// hidden, inactive, off the screen, scaled to nothing or clipped by its mask leaves the key to
    /// lower_out. The plain Panel row covers the corner from 0 to 300, and lower_out lies there,
    /// from 48 to 136.
    /// </summary>
    [Theory]
    [InlineData("<TapArea/><Button name='upper_out' goesBack='true' size='88' right='48' top='48'/>", "upper_out")]
    [InlineData("<TapArea/><Button name='upper_out' goesBack='true' size='88' left='48' top='48'/>", "upper_out")]
    [InlineData("<TapArea/><Button name='upper_out' size='88' right='48' top='48'/>", "")]
    [InlineData("<TapArea/>", "")]
    [InlineData("<TapArea/><Button name='upper_out' goesBack='true' size='88' right='48' top='48' interactable='false'/>", "")]
    [InlineData("<TapArea/><Button name='upper_out' goesBack='true' size='88' right='48' top='48' enabled='false'/>", "")]
    [InlineData("<TapArea/><Button name='upper_out' goesBack='true' size='88' right='48' top='48' active='false'/>", "")]
    [InlineData("<TapArea/><Group interactable='false'><Button name='upper_out' goesBack='true' size='88'/></Group>", "")]
    [InlineData("<TapArea/><Button name='upper_out' goesBack='true' size='88' opacity='0'/>", "")]
    [InlineData("<Button name='upper_out' goesBack='true' size='88' right='48' top='48' opacity='0'/>", "lower_out")]
    [InlineData("<Button name='upper_out' goesBack='true' size='88' right='48' top='48' active='false'/>", "lower_out")]
    [InlineData("<Button name='upper_out' goesBack='true' size='88' y='4000'/>", "lower_out")]
    [InlineData("<Button name='upper_out' goesBack='true' size='88' scale='0'/>", "lower_out")]
    [InlineData("<Panel left='0' top='0' size='300' blocksInput='true'/>", "")]
    [InlineData("<Mask size='100'><Button name='upper_out' goesBack='true' left='200' size='88'/></Mask>", "lower_out")]
    public void TheBackKeyPressesTheTopmostWayOutOrNothing(string upper, string pressed)
    {
        Show(string.Format(Windows, upper));
        _scene.Press(Key.Escape);
        // Joining the names also catches a double click, which would give the name twice.
        Assert.Equal(pressed, string.Join(' ', _clicks));
    }

    [Fact]
    public void OnePressIsOneClickAndEachHandlerHearsItAsFromATap()
    {
        var button = Show("<Button name='out' goesBack='true' size='88'/>").Require<Button>();
        var heard = new List<string>();
        button.Pressed += () => heard.Add("pressed");
        button.Released += () => heard.Add("released");
        // Both presses arrive before a frame has run, and together they must make a single click.
        Keyboard.Current.Press(Key.Escape);
        Keyboard.Current.Press(Key.Escape);
        _scene.Frames(3);

        Assert.Equal(["pressed", "released"], heard);
        Assert.Equal(["out"], _clicks);
    }

    [Fact]
    public void AButtonThatIsStillMovingIsNotPressed()
    {
        var button = Show("<Button name='out' goesBack='true' size='88'/>").Require<Button>();
        // The move lasts one second, so the first key press finds the button under way. The wait
        // below covers the move and then the settle time, which starts when the button comes to
        // rest.
        button.Node.MoveLocalYTo(300, 1);
        _scene.Press(Key.Escape);
        Assert.Empty(_clicks);

        _scene.Seconds(1 + Pressable.SettleSeconds);
        _scene.Press(Key.Escape);
        Assert.Equal(["out"], _clicks);
    }

    [Fact]
    public void AFieldWithTheFocusKeepsTheKey()
    {
        Show("""
            <Node>
              <Button name="out" goesBack="true" size="88" top="48" left="48"/>
              <TextField size="600 100" label="#text"><Label id="text"/></TextField>
            </Node>
            """);
        // The field lies in the centre and the button in the corner, so this tap gives the field
        // the focus without clicking. The first Escape is then spent on dropping the focus, and
        // the second reaches the button.
        _scene.Tap(Screen.Centre);
        Assert.NotNull(Keyboard.Current.Focus);

        _scene.Press(Key.Escape);
        Assert.Empty(_clicks);
        Assert.Null(Keyboard.Current.Focus);

        _scene.Press(Key.Escape);
        Assert.Equal(["out"], _clicks);
    }

    private Node Show(string xml)
    {
        var view = _scene.Show(xml);
        // The handlers are attached to the buttons present now; one added to the view later would
        // not be recorded.
        view.FindAll<Button>().ForEach(button => button.Clicked += () => _clicks.Add(button.Node.Name));

        // A button that has only just come into view takes no press, from a key or a finger.
        _scene.Seconds(Pressable.SettleSeconds);
        return view;
    }
}
