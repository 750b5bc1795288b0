/*
 * Checks how a chapter's text becomes a graph, how far each vertex is from the end, and how the
 * story is walked back and forth over it. Most tests work on the graph alone: Measure turns a
 * short edge notation into chapter text, reads it with ChapterFile and hands the graph and its
 * last vertex to ChapterMetric. The last test opens a real book, because walking needs the
 * BookManager's position.
 */
namespace Amberlane.Game.Tests;

public sealed class ChapterGraphTests : IDisposable
{
    private readonly TestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The rows show what is tolerated: comments, outer spaces, Windows line ends and trailing
    /// blank lines. A vertex without a command, such as V7 at the end of a file or V1 with a blank
    /// one, is not listed. When V1 comes twice, its edges add up and the later command wins. Edges
    /// to V2000 and V06 are dropped, though one to S2, which has no command either, is kept.
    /// </summary>
    [Theory]
    [InlineData("# only a comment", "")]
    [InlineData(" V1-V3-S2\r\n# between\r\nA$$b\r\nV3\r\nB\r\n\n", "V1:A$$b>V3,S2 V3:B>")]
    [InlineData("S1\nA\nV5-V2000-V06\nB\nV7-V8", "V5:B> S1:A>")]
    [InlineData("V1-V2\nA\nV1-V3\nB", "V1:B>V2,V3")]
    [InlineData("V1-V2\n\nV2\nB", "V2:B>")]
    public void The_file_is_read_in_pairs_of_lines(string file, string commands) => Assert.Equal(
        commands,
        string.Join(' ', ChapterFile.Read(file).Commands().Select(vertex =>
            $"{vertex}:{vertex.CmdLine}>{string.Join(',', vertex.Edges.Select(edge => edge.ConnectedVertex))}")));

    /// <summary>
    /// Lines are paired by position, so a blank here would be taken for V2's edge line and shift
    /// all that follows. A blank in a command's place is accepted, as the last row above shows.
    /// </summary>
    [Fact]
    public void A_blank_line_in_an_edge_lines_place_is_refused() =>
        Assert.Throws<FormatException>(() => ChapterFile.Read("V1-V2\nA\n\nV2\nB"));

    /// <param name="remaining">The steps that remain at V1, V2 and so on.</param>
    [Theory]
    [InlineData("1-2 2-3 3-4 4", "3 2 1 0")]
    [InlineData("1-2 2-3-4 3-5 4-5 5-6 6", "3 2 2 2 1 0")]
    [InlineData("1-2 2-3-4 3-2 4-5 5", "2 1 2 1 0")] // An option returns to its menu.
    [InlineData("1-2 2-3-4 3-7 4-5-6 5-2 6-7 7", "2 1 1 1 2 1 0")] // One returns to an earlier menu.
    [InlineData("1-2-3 2-6 3-4-5 4-5 5-6 6-7-8 7-8 8", "3 2 3 3 2 1 1 0")] // A short option rejoins before another branch.
    [InlineData("1-2-5 2-3 3-4 4-3 5", "0 0 0 0 0")] // One runs into a cycle without an exit.
    public void The_longest_way_to_the_end_is_measured_from_every_vertex(string edges, string remaining)
    {
        var (chapter, metric) = Measure(edges);

        // In these rows a step out of a vertex with several edges counts 0 and any other step
        // counts 1. For "1-2 2-3-4 3-5 4-5 5-6 6", V5 is 1 from the end, V3 and V4 are 2, the menu
        // V2 is also 2, and V1 is 3.
        Assert.Equal(remaining, string.Join(' ', chapter.Commands().Select(metric.GetProgressVertexPath)));
        Assert.StartsWith($"{metric.MaxGraphLenght} ", remaining);
    }

    [Theory]
    [InlineData("1-2 2-3-3 3", "V2", true)] // A way of length 0 is a way.
    [InlineData("1-2 2-3-5 3-2-4 4 5", "V3", true)] // So is one round a loop.
    [InlineData("1-2-4 2-3 3 4", "V2", false)]
    [InlineData("1-2-4 2-3 3-2 4", "V3", false)]
    [InlineData("1-2 2", "V9", false)]
    public void A_saved_position_holds_when_the_end_can_be_reached_from_it(string edges, string position, bool holds)
    {
        var (chapter, metric) = Measure(edges);

        // A distance of 0 cannot stand for "unreachable", since a menu right before the end has it
        // too. V9, which no edge line names, must give false and not an exception.
        Assert.Equal(holds, metric.LeadsToEnd(chapter.Vertices[position]));
    }

    [Fact]
    public void An_end_that_cannot_be_reached_is_reported()
    {
        _scene.ExpectError("error progress vertexPath");

        // V1 and V2 lead only to each other, so V3 is out of reach; the length falls back to 0 and
        // the error is logged once.
        Assert.Equal(0, Measure("1-2 2-1 3").Metric.MaxGraphLenght);
        Assert.Equal(1, _scene.Logged("error progress vertexPath"));
    }

    [Fact]
    public void Walking_back_never_crosses_a_loop_nor_goes_round_a_stray_cycle()
    {
        using var game = TestGame.Start(book: new("""
            SetLocation$Set$quay$ToMiddle
            SetLocation$Flash$attic$ToMiddle
            SayMenu$Again?$You$neutral$Yes$No$ -> 4 5
            SetItem$cloth$you_coat$You -> 3
            SetItem$cloth$you_knit$You -> 8
            SetItem$hair$you_hair_bob$You
            SetItem$hair$you_hair_braid$You -> 6
            DoNothing
            """));
        game.Await(game.Books.OpenBookFlow(TestBook.Id, fromStart: false));
        var books = game.Books;

        // V4's one predecessor is the menu V3, to which V4 itself returns, so that step back is
        // part of a loop and is refused.
        Assert.Null(books.GetPrevVertex("V4"));
        // From V8 the way back runs over V5, V3 and V2 to V1. V2 is passed over because it flashes
        // a location and does not set one.
        Assert.Equal("V1", books.GetPrevSetLocationVertex("V8")?.Name);
        Assert.Equal("V3", books.GetPrevStoppingCmdVertex("V8")?.Name);
        // V6 and V7 lead only to each other; the search has to stop and return null instead of
        // circling.
        Assert.Null(books.GetPrevSetLocationVertex("V7"));
        Assert.Null(books.GetPrevStoppingCmdVertex("V7"));

        int[] options = [-1, -1, -1, 1, -1, -1];
        // Each call moves the story on, and ToList makes them run once, in order. Option 1 at the
        // menu takes its second edge, to V5. DoNothing has a single part, so that part is what
        // Last returns.
        Assert.Equal(
            ["Set", "Flash", "Again?", "cloth", "CMD_DoNothing", null],
            options.Select(option => books.GetNextCmdLine(option)?.Take(2).Last()).ToList());
        Assert.Same(books.EndVertex, books.CurVertex);
    }

    /// <summary>"2-3-4" is the edge line of V2; the last vertex is the end.</summary>
    private static (Graph Chapter, ChapterMetric Metric) Measure(string edges)
    {
        var pairs = edges.Split(' ').Select(line => $"V{line.Replace("-", "-V")}\nCMD_DoNothing\n");
        var chapter = ChapterFile.Read(string.Concat(pairs));
        return (chapter, new ChapterMetric(chapter, chapter.Commands().Last()));
    }
}
