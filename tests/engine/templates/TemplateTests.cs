/*
 * Tests how XML templates become nodes and components: styles, includes, references by id, copies
 * and the messages for faults. Templates serves as asset source, a dictionary from names to XML,
 * which Library fills before loading its theme. Shelf and Tag are built from the elements of the
 * same name, whose attributes and children are bound to their members.
 */
namespace Amberlane.Engine.Tests;

public class TemplateTests
{
    private const string ThemeXml = """
        <Theme>
          <Color name="amber" value="#F4A63C"/>
          <Style name="pill" height="96"><Param name="fill" default="black"/><Panel id="back" fill="{fill}"/></Style>
          <Style name="gold" extends="pill" fill="amber/0.5" width="200"/>
        </Theme>
        """;

    private const string Sheet = """
        <Piece>
          <Param name="title"/>
          <Node><Label id="title" if="{title}" text="{title}!"/><Node id="body"><Slot/></Node></Node>
        </Piece>
        """;

    [Fact]
    public void Styles_includes_references_and_records_are_bound()
    {
        using var scene = new TestScene();

        // Shelf refers to nodes that come after it, so references can be resolved only once those
        // exist. The dot in #sheet.title reaches an id inside the include, while ok, though it
        // lands in the include's slot, keeps its id in the outer view.
        var view = scene.Show(
            """
            <Node>
              <Shelf title="#sheet.title" items="#ok #ok.back" count="3"><Tag text="new" on="#ok"/><Tag text="old" on="#self"/></Shelf>
              <Include id="sheet" src="sheet" title="Hello"><Node id="ok" style="gold" width="300"/></Include>
            </Node>
            """,
            Library());

        var (shelf, ok) = (view.Require<Shelf>(), view.Find("sheet/body/ok")!);
        Assert.Equal(("Hello!", 3), (shelf.Title.Text, shelf.Count));
        Assert.Equal([ok, ok.Children[0]], shelf.Items);
        // A Tag is a plain record without a node, so its #self means the node that carries the
        // Shelf.
        Assert.Equal([("new", ok), ("old", view)], shelf.Tags.Select(tag => (tag.Text, tag.On)));
        // The node's own width of 300 beats the 200 of gold, and the height of 96 comes down from
        // pill.
        Assert.Equal(new Vector2(300, 96), ok.Size);
        Assert.Equal([Color.Parse("#F4A63C").WithAlpha(0.5f)], ok.Find<Panel>()!.Fill);
    }

    [Fact]
    public void A_copied_row_refers_to_its_own_parts_and_shares_those_outside()
    {
        using var scene = new TestScene();
        var view = scene.Show("""
            <Node>
              <Node id="header"/>
              <Node active="false"><Shelf title="#name" items="#header"/><Label id="name"/></Node>
            </Node>
            """);

        // The original row is inactive, yet its copy must be active. The copy's title has to be
        // the label copied with it, while the header, which lies outside the row, is shared.
        var copy = view.Find<Shelf>()!.Copy(view);

        Assert.True(copy.Node.ActiveInTree);
        Assert.Same(copy.Node, copy.Title.Node.Parent);
        Assert.Equal([view.Find("header")!], copy.Items);
    }

    [Theory]
    [InlineData("<Process/>", "view.xml(2): unknown element <Process>")]
    [InlineData("<Node colour='red'/>", "view.xml(2): Node has no attribute 'colour'")]
    [InlineData("<Node style='silver'/>", "view.xml(2): unknown style 'silver'")]
    [InlineData("<Node width='wide'/>", "view.xml(2): width=\"wide\"")]
    [InlineData("<Image sprite='moon'/>", "view.xml(2): sprite=\"moon\" names no Sprite")]
    [InlineData("<Shelf title='#nobody'/>", "view.xml(2): title=\"#nobody\" refers to nothing")]
    [InlineData("<Shelf title='#self'/>", "view.xml(2): title=\"#self\" refers to a node without a Label")]
    [InlineData("<Shelf/>", "view.xml(2): Shelf needs 'Title'")]
    [InlineData("<Node id='a'/><Node id='a'/>", "view.xml(2): the id 'a' is used twice")]
    [InlineData("<Include src='loop'/>", "loop.xml(1): this includes itself")]
    [InlineData("<Node>", "view.xml(3)")]
    public void A_fault_names_its_file_and_line_and_leaves_nothing_behind(string line, string message)
    {
        using var scene = new TestScene();
        var library = Library();

        var error = Assert.Throws<ContentException>(() => scene.Show($"<Node>\n{line}\n</Node>", library));

        Assert.StartsWith(message, error.Message);
        // A view that fails halfway must not leave the nodes built so far in the scene.
        Assert.Empty(scene.Root.Children);
    }

    private static Templates Library()
    {
        var library = new Templates { ["sheet"] = Sheet, ["theme"] = ThemeXml, ["loop"] = "<Include src='loop'/>" };
        // Loading the theme changes Theme.Current, without which the style gold would be unknown.
        // The entry loop includes itself and serves the fault cases.
        Theme.Current.Load(null, [library.Load<Template>("theme")!]);
        return library;
    }

    public sealed class Shelf : Component
    {
        /// <summary>
        /// Title starts as null, and a Shelf that does not bind it is refused. Tags may be left out
        /// and starts as an empty list.
        /// </summary>
        [Bound] internal Label Title = null!;
        [Bound] internal Node[] Items = [];
        [Bound] internal List<Tag> Tags = [];

        public int Count { get; set; }
    }

    public sealed class Tag
    {
        public string Text = "";
        public Node On = null!;
    }

    private sealed class Templates : Dictionary<string, string>, IAssetSource
    {
        /// <summary>
        /// The result is null for an unknown name and for a type other than Template. Handing this
        /// to the template lets its includes be looked up in the same dictionary.
        /// </summary>
        public T? Load<T>(string name)
            where T : class => TryGetValue(name, out var xml) ? new Template(name, name + ".xml", xml, this) as T : null;
    }
}
