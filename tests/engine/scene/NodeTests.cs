/*
 * Tests how nodes live and where they lie on a canvas of 1152 by 2048 units with its origin at the
 * bottom left. One test toggles a parent and reads the hook calls that a Probe on its child has
 * recorded. The others compare world rectangles and positions with numbers worked out by hand.
 */
namespace Amberlane.Engine.Tests;

public class NodeTests
{
    [Fact]
    public void Hooks_follow_the_inherited_active_flag()
    {
        using var scene = new TestScene();
        var parent = new Node("parent", scene.Root, active: false);
        var probe = new Node("child", parent).Add<Probe>();
        scene.Frames();
        Assert.Empty(probe.Calls);

        // Nothing has been called so far: even OnCreated waits until the parent is active.
        // OnStarted then comes once, while OnEnabled and OnDisabled repeat with the flag.
        parent.Active = true;
        scene.Frames();
        parent.Active = false;
        scene.Frames();
        parent.Active = true;
        scene.Frames();
        parent.Destroy();
        scene.Frames();

        Assert.Equal("created enabled started frame disabled enabled frame disabled destroyed", string.Join(' ', probe.Calls));
        Assert.Null(scene.Runtime.Scene.FindByName("child"));
    }

    /// <summary>
    /// Opposite edges give the size, as in 1152 - 48 - 48 = 1056, and an edge left out next to a
    /// set one counts as 0, so left='50%' leaves a width of 576. The scaled box is 400 by 200
    /// before its quarter turn swaps the sides, and 60 degrees about Y halves the width of 200.
    /// </summary>
    [Theory]
    [InlineData("left='48' right='48' top='100' height='200'", 48, 1748, 1056, 200)]
    [InlineData("size='100' x='10' y='-20'", 536, 954, 100, 100)]
    [InlineData("right='0' bottom='0' size='100 50' pivot='0 1'", 1052, 0, 100, 50)]
    [InlineData("left='50%' bottom='25%'", 576, 512, 576, 1536)]
    [InlineData("size='200 100' angle='90' scale='2'", 476, 824, 200, 400)]
    [InlineData("size='200 100' rotation='0 60 0'", 526, 974, 100, 100)]
    public void A_node_lies_where_its_template_says(string box, float x, float y, float width, float height)
    {
        using var scene = new TestScene();

        var rect = scene.Show($"<Node {box}/>").WorldRect;

        Assert.Equal([x, y, width, height], new[] { rect.X, rect.Y, rect.Width, rect.Height }.Select(value => MathF.Round(value)));
    }

    [Fact]
    public void Reparenting_can_keep_the_place_on_the_canvas()
    {
        using var scene = new TestScene();
        var view = scene.Show("<Node><Node id='a' size='10' x='100'/><Node id='b' left='30' top='70' size='300' scale='2' angle='30'/></Node>");
        var moved = view.Find("a")!;

        moved.SetParent(view.Find("b"), keepWorldPosition: true);

        Assert.Same(moved, view.Find("b/a"));
        // Node a began 100 to the right of the centre (576, 1024). The tolerance covers rounding
        // on the way through b's scale and angle.
        Assert.InRange(Vector2.Distance(new Vector2(676, 1024), moved.WorldPosition), 0, 0.01f);
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        protected override void OnCreated() => Calls.Add("created");

        protected override void OnEnabled() => Calls.Add("enabled");

        protected override void OnStarted() => Calls.Add("started");

        protected override void OnFrame() => Calls.Add("frame");

        protected override void OnDisabled() => Calls.Add("disabled");

        protected override void OnDestroyed() => Calls.Add("destroyed");
    }
}
