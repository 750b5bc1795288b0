/*
 * Checks where layout elements put their children, by showing small templates in a TestScene and
 * reading back world rectangles. The theory writes each rectangle as text measured from the top,
 * since world Y grows upwards. The second test lengthens a label's text and expects the automatic
 * heights around it to follow.
 */
namespace Amberlane.Engine.Tests;

public class LayoutTests
{
    /// <summary>
    /// In the first case 300 less 2 * 5 of padding, 50 and 10 of spacing leaves 230 to the growing
    /// child. Grid cells are (300 - 2 * 30) / 3 = 80 wide, so a last row of two takes 190 and
    /// starts at (300 - 190) / 2 = 55.
    /// </summary>
    [Theory]
    [InlineData("Row", "spacing='10' padding='5'", "width='50'", "grow='1'", "5,5 50x90|65,5 230x90")]
    [InlineData("Row", "justify='Between' align='End'", "size='50'", "size='20'", "0,50 50x50|280,80 20x20")]
    [InlineData("Column", "justify='Centre' spacing='10'", "height='20'", "size='30'", "0,20 300x20|135,50 30x30")]
    [InlineData("Column", "", "height='20' active='false'", "height='30'", "0,0 300x30")]
    [InlineData("Grid", "columns='3' cellHeight='40' spacing='30' centreLastRow='true'", "", "", "55,0 80x40|165,0 80x40")]
    [InlineData("CircleLayout", "radius='40'", "size='10'", "size='10'", "185,45 10x10|105,45 10x10")]
    public void Children_are_placed(string layout, string settings, string first, string second, string expected)
    {
        using var scene = new TestScene();

        var view = scene.Show($"<{layout} left='0' top='0' size='300 100' {settings}><Node {first}/><Node {second}/></{layout}>");

        var boxes = view.Children.Where(child => child.Active).Select(child => child.WorldRect)
            .Select(rect => $"{rect.X:0},{Screen.Height - rect.Max.Y:0} {rect.Width:0}x{rect.Height:0}");
        Assert.Equal(expected, string.Join('|', boxes));
    }

    [Fact]
    public void Nested_layouts_fit_their_text_in_the_frame_in_which_it_changes()
    {
        using var scene = new TestScene();
        var view = scene.Show("""
            <Column top="100" width="400" height="auto" padding="20">
              <Row><Node size="100 10"/><Label leading="50" text="One"/></Row>
            </Column>
            """);
        Assert.Equal(90, view.Height);

        view.Find<Label>()!.Text = "A line that must wrap";
        scene.Frames();

        // Two lines of 50 plus 2 * 20 of padding; the top edge stays at 2048 - 100, so the column
        // grows downwards.
        Assert.Equal((140, 1948), (view.Height, view.WorldRect.Max.Y));
    }
}
