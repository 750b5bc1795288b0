/*
 * Tests labels from their markup to their pixels: hidden tags, measured widths, line breaks,
 * fitting, overflow, typing and translated text. Make shows a label, sets its text and runs the
 * scene so that the layout is up to date. Ink then renders the scene and lists the pixels that are
 * not black, which tests compare with the label's box or with an earlier picture. The canvas has
 * twice the width and height of the picture, so pixel positions are doubled on the way back.
 */
using SkiaSharp;

namespace Amberlane.Engine.Tests;

public sealed class LabelTests : IDisposable
{
    private const string Sentence = "The ferry was late again, and nobody on the quay seemed to mind.";

    private readonly TestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Known tags vanish even when they are never closed or close nothing. An unknown name or a
    /// value that cannot be read, such as size=huge, leaves the whole tag visible as text.
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b> <i>open to the end", "bold open to the end")]
    [InlineData("<color=#F00>a</color><size=120%>b</size><s>c</s><color=\"red\">d", "abcd")]
    [InlineData("stray</b></color> ends", "stray ends")]
    [InlineData("1 < 2 <b>and</b> <3 <unknown> <> <", "1 < 2 and <3 <unknown> <> <")]
    [InlineData("<size=huge>a<color=#12>b<size=>", "<size=huge>a<color=#12>b<size=>")]
    public void TagsAreHiddenAndEverythingElseIsShown(string text, string shown) => Assert.Equal(shown, Make(text).PlainText);

    [Fact]
    public void WordsFromOutsideCannotStyleTheText()
    {
        // The name holds a valid size tag, which would vanish if it were parsed, and <lt>, which
        // must also come out unchanged.
        const string name = "<size=900><lt>";
        Assert.Equal($"Hello, {name}!", Make($"<b>Hello, {RichText.Escape(name)}!").PlainText);
        Assert.Equal(name, Make(name, "literal='true'").PlainText);
    }

    [Fact]
    public void TagsChangeTheLooks()
    {
        var plain = Make("Harbour").MeasureWidth();
        Assert.True(Make("<b>Harbour").MeasureWidth() > plain);
        // The default font size is 40, so 80 doubles the width.
        Assert.Equal(2 * plain, Make("<size=80>Harbour").MeasureWidth(), 0.1);
        // Seven letters have six gaps of 10 between them; nothing is added after the last.
        Assert.Equal(plain + 60, Make("Harbour", "spacing='10'").MeasureWidth(), 0.1);

        // The labels measured above would otherwise add their own ink to the picture.
        _scene.Root.DestroyChildren();
        Make("<color=#FF0000>Harbour", "color='#00FF00'");
        Assert.All(Ink(), pixel => Assert.True(pixel.Color is { Red: > 0, Green: 0 }));
        Assert.NotEmpty(Ink());
    }

    [Fact]
    public void LinesBreakBetweenWordsAndAlignInTheNode()
    {
        // A width of 300 breaks the first line after lighthouse, and the line feed makes the third
        // line.
        var label = Make("lighthouse keeper\nor", "align='Right' verticalAlign='Top' leading='64'", "300 400");
        Assert.Equal(3, label.LineCount);
        Assert.Equal(3 * 64, label.MeasureHeight(300), 0.1);
        // The space at which the line broke does not count towards its width.
        Assert.Equal(Make("lighthouse").MeasureWidth(), label.LineExtent(0).Width, 0.5);
        // Extents are measured from the centre of the node, so the right edge of 300 is 150 and
        // the top of 400 is 200. The second line starts one leading of 64 below that.
        Assert.Equal(150, label.LineExtent(1).Max.X, 0.1);
        Assert.Equal(200 - 64, label.LineExtent(1).Max.Y, 0.1);
    }

    [Fact]
    public void AFittedNodeFollowsItsTextWithoutWrapping()
    {
        var label = _scene.Show("<Label width='auto' height='auto' text='Go'/>").Require<Label>();
        var before = label.Node.Size;
        label.Text = "Go to the lighthouse";
        _scene.Frames();
        // An automatic width grows with the text, so the longer one stays on one line and the
        // height does not change.
        Assert.True(label.Node.Width > 3 * before.X);
        Assert.Equal((1, before.Y), (label.LineCount, label.Node.Height));
    }

    [Theory]
    [InlineData(Sentence, "minFontSize='12'", true)]
    [InlineData("Достопримечательности", "minFontSize='12'", true)]
    [InlineData(Sentence, "ellipsis='true'", false)]
    [InlineData(Sentence, "ellipsis='true' wrap='false' minFontSize='30'", true)]
    public void ATextTooLongStaysInItsNode(string text, string options, bool shrinks)
    {
        var label = Make(text, options, "300 120");
        var box = label.Node.WorldRect;
        // The text either shrinks below the default size of 40 or, with an ellipsis alone, keeps
        // that size and is cut.
        Assert.Equal(shrinks, label.ShownFontSize < 40);
        Assert.True(label.ShownFontSize > 20);
        Assert.False(label.Overflows);
        // Half a pixel is added to reach the pixel's centre, Y is turned upwards and both are
        // doubled: pixel (0, 0) becomes (1, 2047) on the canvas.
        Assert.All(Ink(), pixel => Assert.True(box.Contains(new Vector2(pixel.X + 0.5f, 1023.5f - pixel.Y) * 2)));
        Assert.NotEmpty(Ink());
    }

    [Theory]
    [InlineData("The ferry was late.", "", false)]
    [InlineData("Lighthouse\nkeeper", "", false)]
    [InlineData("Lighthouse\nkeeper\nand", "", true)]
    [InlineData(Sentence, "", true)]
    [InlineData(Sentence, "wrap='false'", true)]
    public void ATextThatReachesOutOfItsNodeIsReported(string text, string options, bool overflows)
    {
        var label = Make(text, options, "300 120");
        var box = label.Node.WorldRect;
        Assert.Equal(overflows, label.Overflows);
        // The flag has to agree with the picture: it is set exactly when some ink lies outside the
        // box.
        Assert.Equal(overflows, !Ink().TrueForAll(pixel => box.Contains(new Vector2(pixel.X + 0.5f, 1023.5f - pixel.Y) * 2)));
    }

    [Fact]
    public void AWordSplitOverTwoLinesIsReportedUnlessAnEllipsisEndsIt()
    {
        // Here it is the break inside a word that counts as overflow. With an ellipsis on a single
        // line the word is cut instead, and an empty text fits even a node without size.
        Assert.True(Make("Достопримечательности", size: "300 120").Overflows);
        Assert.False(Make("Достопримечательности", "ellipsis='true' wrap='false'", "300 120").Overflows);
        Assert.False(Make("", size: "0 0").Overflows);
    }

    [Fact]
    public void TypingAddsGlyphsWithoutMovingThoseBefore()
    {
        var label = Make($"<i>Fjord</i> {Sentence}", size: "500 400");
        var whole = Ink().Select(pixel => (pixel.X, pixel.Y)).ToHashSet();
        var counts = new List<int>();
        // The count refers to the text without its tags: 1 shows the F and 9 shows "Fjord The".
        foreach (var visible in new[] { 0, 1, 9, 40, label.PlainText.Length })
        {
            label.VisibleCharacters = visible;
            var part = Ink().Select(pixel => (pixel.X, pixel.Y)).ToHashSet();
            // Ink outside the finished picture would mean that a glyph had moved, for instance
            // because a half-typed word was wrapped differently.
            Assert.Subset(whole, part);
            counts.Add(part.Count);
        }

        Assert.Equal((0, whole.Count), (counts[0], counts[^1]));
        // Equal to its own sorted, distinct values, the list must rise strictly with each step.
        Assert.Equal(counts.Distinct().Order(), counts);
    }

    [Fact]
    public void ABoundLabelFollowsImportsAndTheLanguageUntilItsTextIsSet()
    {
        // Both labels are bound before the term exists, so the import itself has to bring them
        // their text.
        var (label, hidden) = (Make("", "term='hello'"), Make("", "term='hello' active='false'"));
        Terms.Current.Import(Terms.MenuSource, "Key,English,Russian\nhello,Hello,Привет\n", ImportMode.Merge);
        Assert.Equal("Hello", label.Text);

        Terms.Current.Language = "Russian";
        // A label that was inactive during the change must show the current language once it is
        // active.
        hidden.Node.Active = true;
        Assert.Equal(("Привет", "Привет"), (label.Text, hidden.Text));

        // Setting the text ends the binding. The other label still follows and, as there is no
        // German, falls back to English.
        label.Text = "Mine";
        Terms.Current.Language = "German";
        Assert.Equal(("Mine", "Hello"), (label.Text, hidden.Text));
    }

    [Fact]
    public void DrawingAnUnchangedLabelAllocatesNothing()
    {
        Make($"<s>{Sentence}</s> <b>Yes</b>", "gradient='#FFF #F00'", "500 400");
        using var bitmap = _scene.Render();
        using var canvas = new SKCanvas(bitmap);
        using var renderer = new Renderer(_scene.Runtime.Scene);
        renderer.Prepare(Renderer.Letterbox(bitmap.Width, bitmap.Height));
        // The first drawing stays outside the measurement, so whatever is allocated only once does
        // not count.
        renderer.DrawAll(canvas);

        var before = GC.GetAllocatedBytesForCurrentThread();
        renderer.DrawAll(canvas);
        // The second reading is taken as an argument, before the assertion itself can allocate.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void GamesOnOtherThreadsDrawTheSameText()
    {
        var pictures = Enumerable.Range(0, 8).AsParallel().Select(_ =>
        {
            using var scene = new TestScene();
            scene.Show($"<Label font='LightItalic' text='{Sentence}'/>");
            using var bitmap = scene.Render();
            // Arrays would be compared by reference, so the bytes become a string that Distinct
            // can compare by content.
            return Convert.ToBase64String(bitmap.Bytes);
        });
        // The query is lazy: the games run only here, when ToList asks for their pictures.
        Assert.Single(pictures.Distinct().ToList());
    }

    private Label Make(string text, string options = "", string size = "1000 200")
    {
        var label = _scene.Show($"<Label size='{size}' {options}/>").Require<Label>();
        // Even an empty text would end the binding to a term, so it is not set. Other texts are
        // set here and not in the template, where a tag's < would break the XML attribute.
        if (text.Length > 0)
        {
            label.Text = text;
        }

        _scene.Frames();
        return label;
    }

    private List<(int X, int Y, SKColor Color)> Ink()
    {
        using var bitmap = _scene.Render();
        // Pixels come row by row in a picture 576 wide, so index 577 is (1, 1). Black is the
        // background, which means that black text would go unnoticed.
        return [.. bitmap.Pixels.Select((color, i) => (i % 576, i / 576, color)).Where(pixel => pixel.color != SKColors.Black)];
    }
}
