/*
 * Checks what the renderer draws by comparing pixels, and how little it redraws by looking at the
 * changed areas. Scenes are written as markup and shown in a TestScene. Renderer.Prepare works out
 * what has changed since its last call, after which DrawChanges or DrawAll paints it; other tests
 * take whole pictures with Render or Snapshot. TwoTone supplies a sprite whose colours show where
 * each part of it went.
 */
using SkiaSharp;

namespace Amberlane.Engine.Tests;

public class RendererTests
{
    /// <summary>
    /// A quarter of the canvas size, so 4 units make a pixel.
    /// </summary>
    private static readonly SKRectI Viewport = SKRectI.Create(288, 512);

    [Fact]
    public void Drawing_only_the_changes_gives_the_picture_of_drawing_everything()
    {
        using var scene = new TestScene();
        var view = scene.Show("""
            <Node>
              <Panel fill="#223 #534"/>
              <Node size="700" clip="0" opacity="1"><Panel size="300" fill="#F80" radius="40" shadow="black"/><Image size="200"/></Node>
              <Node size="500" y="400"><Label text="Changes" fontSize="90"/><Panel size="100" stroke="white"/></Node>
            </Node>
            """);
        view.Find<Image>()!.Sprite = TwoTone();
        // A node with several components comes up once for each of them. Those picked must have a
        // Graphic on or below them, as the last change requires one.
        var nodes = view.FindAll<Component>().Select(component => component.Node).Skip(1).ToArray();
        // The negative scales mirror a node, and the index reorders siblings, so overlaps change
        // as well as places.
        Action<Node>[] changes =
        [
            node => node.AnchoredPosition = new Vector2(Dice.Range(-300f, 300f), Dice.Range(-300f, 300f)),
            node => node.Active = Dice.Value < 0.7f,
            node => node.Scale = new Vector2(Dice.Range(-1f, 2f), 1),
            node => node.Index = Dice.Range(0, 3),
            node => node.GetOrAdd<Group>().Alpha = Dice.Value,
            node => node.Find<Graphic>()!.Color = new Color(Dice.Value, 1, 1),
        ];
        using var renderer = new Renderer(scene.Runtime.Scene);
        // Never cleared between steps, so an area that DrawChanges misses keeps its old pixels and
        // differs from the whole picture.
        using var patched = new SKBitmap(Picture.Format(Viewport.Width, Viewport.Height, opaque: true));
        using var whole = new SKBitmap(patched.Info);
        using var patchedCanvas = new SKCanvas(patched);
        using var wholeCanvas = new SKCanvas(whole);

        for (var step = 0; step < 150; step++)
        {
            changes[Dice.Range(0, changes.Length)](nodes[Dice.Range(0, nodes.Length)]);
            // One Prepare serves both drawings, so they show the same state of the scene.
            renderer.Prepare(Viewport);
            renderer.DrawChanges(patchedCanvas);
            renderer.DrawAll(wholeCanvas);

            // A clip moves the smoothing of an edge that it cuts by a few shades.
            Assert.InRange(patched.Bytes.Zip(whole.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 48);
        }
    }

    [Fact]
    public void A_still_scene_draws_nothing_and_a_small_change_a_small_area()
    {
        using var scene = new TestScene();
        var view = scene.Show("<Node><Panel/><Panel id='dot' size='40'/><Panel id='hidden' active='false'/></Node>");
        using var renderer = new Renderer(scene.Runtime.Scene);
        // The first call has the whole scene to draw.
        Assert.True(renderer.Prepare(Viewport));

        // Moving a node that is not shown must not cause a redraw.
        view.Find("hidden")!.X = 100;
        scene.Frames(5);
        Assert.False(renderer.Prepare(Viewport));

        view.Find("dot")!.Require<Panel>().Alpha = 0.5f;
        Assert.True(renderer.Prepare(Viewport));
        // The dot is 40 units or 10 pixels wide; the area adds 2 pixels on each side. The single
        // area also shows that Prepare had already dealt with the rest, without a drawing in
        // between.
        Assert.Equal(new SKSizeI(14, 14), Assert.Single(renderer.ChangedAreas).Size);
    }

    [Fact]
    public void A_panel_copied_from_a_kept_picture_follows_every_change_of_its_look()
    {
        using var scene = new TestScene();
        var panel = scene.Show("<Panel size='400' fill='#F00 #00F' stroke='white' shadow='#0F0'/>").Require<Panel>();
        // The changes add up, so each must be visible on top of those before it: the gradient's
        // direction, for instance, shows because its two colours still differ.
        Action[] changes =
        [
            () => panel.Fill = [panel.Fill[0], Color.White],
            () => panel.Gradient = GradientKind.Horizontal,
            () => panel.Radius = 80,
            () => panel.StrokeWidth = 20,
            () => panel.ShadowDrop = 40,
            () => panel.Alpha = 0.5f,
            () => panel.Color = new Color(0, 1, 1),
            () => panel.Node.Size = new Vector2(200, 400),
        ];

        Assert.All(changes, change =>
        {
            using var before = scene.Render(width: 288);
            change();
            using var after = scene.Render(width: 288);
            Assert.False(before.Bytes.SequenceEqual(after.Bytes));
        });
    }

    // The sprite is red on the left and blue on the right, twice as wide as high; the probes are its node's quadrants.
    [Theory]
    [InlineData("", "red blue red blue")]
    [InlineData("scale='-1 1'", "blue red blue red")]
    [InlineData("mode='Contain' focus='0.5 1'", "red blue none none")]
    [InlineData("mode='Cover' focus='0 0.5'", "red red red red")]
    [InlineData("mode='Sliced'", "blue blue blue blue")]
    [InlineData("fillAmount='0.5' fillDirection='Up'", "none none red blue")]
    [InlineData("fillAmount='0.25' fillDirection='Clockwise'", "none blue none none")]
    [InlineData("color='#F00'", "red dark red dark")]
    [InlineData("effect='Greyscale'", "dark dark dark dark")]
    [InlineData("effect='Silhouette' fillAmount='0.5'", "dark none dark none")]
    public void An_image_is_fitted_filled_and_recoloured(string settings, string expected)
    {
        using var scene = new TestScene();
        var view = scene.Show($"<Node size='400' active='false'><Image {settings}/></Node>");
        view.Find<Image>()!.Sprite = TwoTone();

        // The node is inactive in the scene, yet the snapshot draws it.
        using var pixels = SKBitmap.FromImage(Snapshot.Take(view, 100, 100).Picture!.At(100, 100));

        // Row by row from the upper left. The clear pixel is tested first, and what is neither
        // clear, strongly red nor strongly blue counts as dark.
        var probes = new[] { (25, 25), (75, 25), (25, 75), (75, 75) }.Select(at => pixels.GetPixel(at.Item1, at.Item2) switch
        {
            { Alpha: 0 } => "none",
            { Red: > 200 } => "red",
            { Blue: > 200 } => "blue",
            _ => "dark",
        });
        Assert.Equal(expected, string.Join(' ', probes));
    }

    [Fact]
    public void A_late_sprite_asks_once_and_shows_when_its_atlas_arrives()
    {
        using var scene = new TestScene();
        var requests = new List<Action<SpriteAtlas>>();
        // Subscribed before the scene is shown, so that no request is missed. The answers are kept
        // to be given later.
        Atlases.Current.Requested += (_, answer) => requests.Add(answer);
        scene.Show("<Node><Image sprite='ui/flag'/><Image sprite='ui/flag'/></Node>");
        using var before = scene.Render();

        // Two images want the same atlas but there is one request; answering it delivers the atlas
        // named by the part of the sprite's name before the slash.
        Assert.Single(requests)(new SpriteAtlas("ui", [TwoTone()]));

        using var after = scene.Render();
        // The pixel lies in the left half of the image, so it is black while the sprite is missing
        // and red afterwards.
        Assert.Equal((SKColors.Black, SKColors.Red), (before.GetPixel(10, 10), after.GetPixel(10, 10)));
    }

    private static Sprite TwoTone()
    {
        // Blue all over, then red on the left 20 of 40 columns. PNG loses nothing, so tests can
        // compare exact colours.
        using var bitmap = new SKBitmap(40, 20);
        bitmap.Erase(SKColors.Blue);
        bitmap.Erase(SKColors.Red, SKRectI.Create(20, 20));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var picture = new Picture(png.ToArray(), 40, 20, opaque: true, "flag.png");
        return new Sprite("flag", picture, new Vector2(40, 20), SKRect.Create(40, 20), new Edges(2, 2, 2, 24));
    }
}
