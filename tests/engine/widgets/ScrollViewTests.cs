/*
 * Checks plain scroll views and lists that reuse their item views, with drags, flings, the wheel
 * and offsets set from code. Page and List build a 1000 by 1000 view, and the rows are named by
 * index, so the visible texts tell where the view stands. Page holds 20 rows of 200, which leaves
 * 3000 to scroll. An Offset of 0 and a VerticalPosition of 1 both mean the top.
 */
namespace Amberlane.Engine.Tests;

public sealed class ScrollViewTests : IDisposable
{
    private static readonly Vector2 Centre = Screen.Centre;

    private readonly TestScene _scene = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ContentFollowsADragThatClicksNothingAndCoastsAfterAFling()
    {
        var view = Page();
        _scene.Drag(view.Node, new Vector2(0, 300));
        _scene.Seconds(1);
        Assert.Equal(300, view.Offset.Y, 1.0);

        _scene.Drag(view.Node, new Vector2(0, 300), fling: true);
        // The second drag alone would reach 600; passing 750 within ten frames takes the coasting.
        _scene.Frames(10);
        Assert.True(view.Offset.Y > 750);

        _scene.Tap(Centre);
        Assert.False(view.IsMoving);
        Assert.Empty(_clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEdgeGivesOnlyWhenElasticAndEndsWhereItWas(bool elastic)
    {
        var view = Page($"elastic='{elastic}'");
        var furthest = 1f;
        view.Scrolled += position => furthest = Math.Max(furthest, position.Y);
        _scene.Drag(view.Node, new Vector2(0, -400), fling: true);
        _scene.Until(() => !view.IsMoving, 2);
        Assert.Equal(elastic, furthest > 1);
        Assert.Equal(1, view.VerticalPosition);
    }

    [Fact]
    public void ThePositionCanBeSetAtOnceAndWhileDisabled()
    {
        var view = Page("enabled='false' active='false'");
        view.VerticalPosition = 0;
        view.Node.Active = true;
        // The view is disabled, so the wheel leaves it at the bottom, with the last five rows in
        // sight.
        _scene.Wheel(Centre, down: -2);
        Assert.Equal(new Vector2(0, 3000), view.Offset);
        Assert.Equal("Row 19", _scene.VisibleTexts()[^1]);
        Assert.Equal(5, _scene.VisibleTexts().Count);
    }

    [Fact]
    public void NestedViewsShareDragsAndTheWheelByAxis()
    {
        var views = _scene.Show("""
            <ScrollView size="1000"><Node height="3000">
              <ScrollView top="0" height="1500" horizontal="true"><Node width="3000"/></ScrollView>
            </Node></ScrollView>
            """).FindAll<ScrollView>();
        // The main direction of a drag picks the view: the first gives the outer one 200, the
        // second the inner one 300, and the smaller part is dropped. One wheel step adds 200 to
        // either.
        _scene.Drag(Centre, Centre + new Vector2(-40, 200));
        _scene.Drag(Centre, Centre + new Vector2(-300, 40));
        _scene.Wheel(Centre, down: 1);
        _scene.Wheel(Centre, down: 0, right: 1);
        Assert.Equal([new Vector2(0, 400), new Vector2(500, 0)], views.Select(view => Vector2.Round(view.Offset)));
    }

    [Fact]
    public void ThePlayerScrollsToWhatIsOutOfSight()
    {
        Page();
        _scene.Tap("Row 17");
        _scene.Tap("Row 1");
        Assert.Equal(["Row 17", "Row 1"], _clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARecyclingListHasViewsOnlyForWhatIsInSight(bool horizontal)
    {
        var fills = 0;
        var list = List($"horizontal='{horizontal}' itemSize='180' spacing='20' padding='10'");
        // Added to the Fill set in List, which goes on writing the texts.
        list.Fill += (_, _) => fills++;
        list.Count = 20_000;
        _scene.Wheel(Centre, down: 2);
        // Items repeat every 200, so two wheel steps of 200 hide rows 0 and 1 and bring in 5 and
        // 6: five fills at first and two more make seven, with one to spare.
        Assert.Equal(Rows(2, 5), _scene.VisibleTexts().Order());
        Assert.InRange(fills, 7, 8);

        list.Offset = list.OffsetOf(12_345);
        _scene.Frames();
        Assert.Equal(Centre, list.ViewOf(12_345)!.WorldRect.Centre);
        // Across the scroll axis an item fills the view less the padding: 1000 - 2 * 10 = 980.
        Assert.Equal(horizontal ? new Vector2(180, 980) : new Vector2(980, 180), list.ViewOf(12_345)!.Size);
        Assert.InRange(list.Content.Children.Count, 5, 7);

        list.Count = 2;
        Assert.Equal(Rows(0, 2), _scene.VisibleTexts().Order());
        list.Count = 0;
        Assert.Empty(_scene.VisibleTexts());
    }

    [Fact]
    public void ItemsMayDifferInSizeAndAHiddenListFillsWhenShown()
    {
        var list = List("active='false'");
        // Twenty rows of 100 and twenty of 500 make 12,000, and taking off the view's 1000 gives
        // the range of 11,000. The first four rows end at 1200 and fill the view.
        list.SizeOf = index => index % 2 == 0 ? 100 : 500;
        list.Count = 40;
        Assert.Null(list.ViewOf(0));

        list.Node.Active = true;
        _scene.Frames();
        Assert.Equal(Rows(0, 4), _scene.VisibleTexts().Order());
        Assert.Equal(11_000, list.Range.Y);

        _scene.ScrollUntil(list, () => _scene.Sees("Row 39"));
        Assert.Equal(500, list.ViewOf(39)!.Height);
        Assert.Throws<TimeoutException>(() => _scene.ScrollUntil(list, () => _scene.Sees("Row 40")));

        var old = list.ViewOf(39)!;
        list.Rebuild();
        Assert.True(old.IsDestroyed && _scene.Sees("Row 39"));
    }

    private static IEnumerable<string> Rows(int first, int count) => Enumerable.Range(first, count).Select(i => $"Row {i}");

    private ScrollView Page(string options = "")
    {
        var rows = Rows(0, 20).Select(name => $"<Button name='{name}' height='200'><Label text='{name}'/></Button>");
        var page = _scene.Show($"<ScrollView size='1000' {options}><Column>{string.Concat(rows)}</Column></ScrollView>");
        page.FindAll<Button>().ForEach(button => button.Clicked += () => _clicks.Add(button.Node.Name));
        return page.Require<ScrollView>();
    }

    private RecyclingList List(string options)
    {
        // The label is the pattern for the items and stays inactive itself; options go in as
        // further attributes.
        var xml = $"<RecyclingList size='1000' item='#row' {options}><Label id='row' active='false'/></RecyclingList>";
        var list = _scene.Show(xml).Require<RecyclingList>();
        list.Fill = (index, view) => view.Require<Label>().Text = $"Row {index}";
        return list;
    }
}
