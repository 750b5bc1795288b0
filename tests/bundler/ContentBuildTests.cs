/*
 * Checks the content build from the outside: each test writes source files into a Workshop,
 * builds, and inspects the bundles, the report or the problems. The tests cover how folders map to
 * bundles, how sprites are trimmed, what an incremental build redoes, and how damaged output,
 * concurrent builds and bad sources are handled. Sprites is the shared helper that opens a bundle
 * and names the contents of an atlas.
 */
using SkiaSharp;

namespace Amberlane.Bundler.Tests;

public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance of the class for each test case, so each one starts with its own
    /// workshop and Dispose removes it afterwards.
    /// </summary>
    private readonly Workshop _shop = new();

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void FoldersBecomeTheBundlesThatTheGameAsksFor()
    {
        // Book b has no pictures of its own. It borrows a folder of book a and names a variant,
        // "bare", for which no commands folder is written.
        _shop.Write("books/b/book.json", """{ "Borrows": ["a/figures/you"], "Attributes": { "ui_variant": "bare" } }""");
        // The text starts with a byte order mark, which must be gone from the bundle: the
        // assertion below expects plain "V1".
        _shop.Write("books/a/chapters/ch_1.txt", "\uFEFFV1");
        _shop.Write("books/a/terms/1.csv", "Key,English\none,\"One, two\"");
        _shop.Write("books/a/terms/2.csv", "Key,Russian,English\ntwo,Два,Two");
        _shop.Write("books/a/audio/horn.score", "horn C3");
        // The night variant has its own frame but no tail, while the default set written below has
        // both.
        _shop.Write("commands/night/frame.svg", Workshop.Svg(root: "data-border='1 2 3 4'"));
        string[] pictures = ["figures/you/hair", "items/key", "ui/heart", "mini_cover/a", "locations/quay/background"];
        Array.ForEach(pictures, path => _shop.Write($"books/a/{path}.svg", Workshop.Svg()));
        Array.ForEach(["frame", "tail"], name => _shop.Write($"commands/default/art/{name}.svg", Workshop.Svg()));

        _shop.Build();

        // Figures and items of a book share its atlas, while interface pictures, small covers and
        // locations go to bundles of their own.
        Assert.Equal(["hair", "key"], Sprites("a", "a"));
        Assert.Equal(["hair"], Sprites("b", "b"));
        Assert.Equal(["heart"], Sprites("sprite_storage_ui_v7", "ui_rgba"));
        Assert.Equal(["a"], Sprites("sprite_storage_mini_book_covers_v3", "mini_book_covers"));
        Assert.Equal(["l_quay"], Sprites("l_quay", "l_quay"));
        // The tail of night is filled in from the default set, and bare consists of nothing but
        // defaults. The border checked below shows that night kept its own frame.
        Assert.Equal(["frame", "tail"], Sprites("night", "cmd_pack"));
        Assert.Equal(["frame", "tail"], Sprites("bare", "cmd_pack"));
        // A book without a cover still gets the bundle, with an empty atlas, so opening it does
        // not fail.
        Assert.Empty(Sprites("b_cover", "b_cover"));
        Assert.Equal(new Edges(1, 2, 3, 4), _shop.Open("night").Load<Sprite>("frame")!.Border);
        Assert.Equal("V1", _shop.Open("a_data").Load<string>("cmd_ch_1"));
        Assert.InRange(_shop.Open("horn").Load<AudioClip>("horn")!.Length, 1, 5);
        // The tables are merged by column name, not by position: the second file lists Russian
        // before English. The term "one" has no Russian text, so its last cell is empty.
        Assert.Equal(
            "Key,English,Russian\none,\"One, two\",\ntwo,Two,Два\n",
            _shop.Open("a_localization").Load<string>("localization")!.ReplaceLineEndings("\n"));
        Assert.Empty(TermTable.Parse(_shop.Open("b_main_localization").Load<string>("main_localization")!, "b").Rows);
        Assert.Contains("server/books/a/chapters/ch_1.txt", _shop.Built.Keys);
    }

    /// <summary>
    /// The picture measures 64 by 48. Without a border it is cut to the rectangle from (16, 8) to
    /// (32, 32), 16 wide and 24 high; with a border it keeps its full area.
    /// </summary>
    [Theory]
    [InlineData("", 16, 8, 32, 32)]
    [InlineData("data-border='8 8 8 8'", 0, 0, 64, 48)]
    public void ASpriteIsTrimmedUnlessSlicedAndKeepsItsPlace(string root, int left, int top, int right, int bottom)
    {
        _shop.Write("app/door.svg", Workshop.Svg(root: root));
        _shop.Build();
        var packaged = Path.Combine(_shop.Output, "packaged");
        // The runtime must exist before Bundles.App is used and stay alive while the sprite is
        // read, though the variable itself is not used again.
        using var game = new Runtime(new RuntimeOptions { DataFolder = _shop.Output, PackagedFolder = packaged });

        var sprite = Bundles.App.Load<Sprite>("door")!;

        Assert.Equal((64, 48, new SKRect(left, top, right, bottom)), (sprite.Size.X, sprite.Size.Y, sprite.Trim));
        using var pixels = SKBitmap.FromImage(sprite.Picture!.At(right - left, bottom - top));
        // The drawing changes from transparent to teal between columns 19 and 20. In the trimmed
        // case these are columns 3 and 4 of row 2, so a wrong offset would show.
        Assert.Equal((0, SKColors.Teal), (pixels.GetPixel(19 - left, 10 - top).Alpha, pixels.GetPixel(20 - left, 10 - top)));
    }

    [Fact]
    public void OnlyWhatChangedIsRebuiltAndTheResultIsThatOfAFreshBuild()
    {
        _shop.Write("books/b/book.json", """{ "Borrows": ["a/items"] }""");
        _shop.Write("books/c/book.json", "{}");
        _shop.Write("books/a/items/key.svg", Workshop.Svg("gold"));
        _shop.Write("books/a/items/bun.svg", Workshop.Svg("tan"));
        // Two pictures give two conversions, although b borrows both of them. The build after it
        // finds nothing to write.
        Assert.Equal(2, _shop.Build().Converted);
        Assert.Empty(_shop.Build().Written);

        _shop.Write("books/a/items/key.svg", Workshop.Svg("silver"));
        Directory.Delete(Path.Combine(_shop.Sources, "books/c"), recursive: true);
        var report = _shop.Build();

        // Book b is written again because it borrows the changed picture, but only that picture is
        // converted, not the untouched bun.
        Assert.Equal(["a", "b"], report.Written);
        Assert.Equal(1, report.Converted);
        // The outputs are captured before the folder is deleted. Comparing them with a fresh build
        // also proves that nothing of the deleted book c was left behind.
        var incremental = _shop.Built;
        Directory.Delete(_shop.Output, recursive: true);
        _shop.Build();
        Assert.Equal(_shop.Built, incremental);
    }

    [Fact]
    public void DamagedOutputsAreMadeAgain()
    {
        _shop.Write("books/a/items/key.svg", Workshop.Svg());
        _shop.Build();
        var sound = _shop.Built;
        // The files are emptied but stay in place, so a build that merely checked for their
        // existence would fail this test.
        Array.ForEach(Directory.GetFiles(_shop.Output, "*", SearchOption.AllDirectories), file => File.WriteAllText(file, ""));

        _shop.Build();

        Assert.Equal(sound, _shop.Built);
    }

    [Fact]
    public async Task OverlappingBuildsDoTheWorkOnce()
    {
        _shop.Write("books/a/items/key.svg", Workshop.Svg());

        var reports = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Task.Run(_shop.Build)));

        // Three builds start together, and exactly one may report written bundles; the others must
        // find the work done.
        Assert.Single(reports, report => report.Written.Count > 0);
    }

    /// <summary>
    /// The third value is how the message goes on after the path, with a line number where the
    /// fault has one. Two cases need the valid files written first: twin/key.svg clashes with the
    /// key already in its bundle, and twice.csv defines "ok" again on its third line.
    /// </summary>
    [Theory]
    [InlineData("windows/shop.xml", "<Node>\n<Label></Node>", ":2: ")]
    [InlineData("ui/rgba/cut.svg", "<svg width='4' height='4'>\n<path", ":2: ")]
    [InlineData("ui/rgba/sizeless.svg", "<svg/>", ": the root")]
    [InlineData("ui/rgba/vast.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='90000' height='4'/>", ": a picture's")]
    [InlineData("ui/rgba/frame.svg", "<svg width='4' height='4' data-border='1 2'/>", ": data-border")]
    [InlineData("ui/rgba/twin/key.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'/>", ": the bundle")]
    [InlineData("ui/rgb/photo.png", "not a picture", ": ")]
    [InlineData("sounds/Open.wav", "RIFF", ": ")]
    [InlineData("terms/menu/short.csv", "Key,English,Russian\nno,No", ":2: ")]
    [InlineData("terms/menu/twice.csv", "Key,English\nno,No\nok,Fine", ":3: the term \"ok\" is already defined at content/")]
    [InlineData("books/a/data.json", "{\n\"Cmds\": [}", ":2: ")]
    [InlineData("books/a/book.json", "{ \"Borrows\": [\"z/items\"] }", ": it borrows")]
    public void ABadSourceIsOneProblemThatNamesIt(string path, string text, string rest)
    {
        // A good build comes first, so that the bad source meets existing output.
        _shop.Write("ui/rgba/key.svg", Workshop.Svg());
        _shop.Write("terms/menu/common.csv", "Key,English\nok,OK");
        _shop.Build();
        _shop.Write(path, text);

        var report = _shop.TryBuild();

        Assert.StartsWith($"content/{path}{rest}", Assert.Single(report.Problems));
        // The bundle of the earlier build must still open and hold its sprite after the failed
        // one.
        Assert.Contains("key", Sprites("sprite_storage_ui_v7", "ui_rgba"));
    }

    /// <summary>
    /// The names are sorted, so the tests do not depend on the order of sprites within an atlas.
    /// </summary>
    private IEnumerable<string> Sprites(string bundle, string atlas) =>
        _shop.Open(bundle).Load<SpriteAtlas>(atlas)!.Sprites.Select(sprite => sprite.Name).Order();
}
