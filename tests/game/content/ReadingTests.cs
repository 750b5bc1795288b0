using System.Diagnostics;
using Xunit.Abstractions;

namespace Amberlane.Game.Tests;

// One class for each book, so that the books are read side by side.
public sealed class HarbourReadingTests(ITestOutputHelper output) : ReadingTests(output, "harbour");

public sealed class VerelReadingTests(ITestOutputHelper output)
{
    /// <summary>The book remembers whom the heroine chose at the end of the first, and whether she kept her promise.</summary>
    [Fact]
    public void Every_way_through_the_book_can_be_read_to_its_end_whatever_came_before() =>
        ReadingTests.ReadEveryWay(output, "verel", Remember);

    /// <summary>Leaves the first book as a different reading of it would: each of its choices in turn, or none.</summary>
    private static void Remember(TestGame game, int reading)
    {
        var inventory = game.Get<InventoryManager>();
        game.Books.AllBooks!.TryAdd("harbour", new BookState());
        inventory.ResetSelectedOptions("harbour", "ch_3");
        inventory.ResetAchievements("harbour");
        if (reading % 3 < 2)
        {
            inventory.PutSelectedOption(true, "SelectCharacterOption", "harbour", "ch_3", "S2", reading % 3);
        }

        if (reading % 2 == 0)
        {
            game.OpenBook("harbour");
            inventory.AddAchievement("kept");
            game.GoHome();
        }
    }
}

/// <summary>Every other book that has chapters, a new one too.</summary>
public sealed class ShortReadingTests(ITestOutputHelper output)
{
    public static TheoryData<string> Books =>
    [
        .. LibraryCheck.BookIds.Where(id => id is not ("harbour" or "verel")
            && Directory.Exists(Path.Combine(Repository.Content, "books", id, "chapters"))),
    ];

    [Theory]
    [MemberData(nameof(Books))]
    public void Every_way_through_a_short_story_can_be_read_to_its_end(string bookId) => ReadingTests.ReadEveryWay(output, bookId);
}

public abstract class ReadingTests(ITestOutputHelper output, string bookId)
{
    private const int MostReadings = 12;

    [Fact]
    public void Every_way_through_the_book_can_be_read_to_its_end() => ReadEveryWay(output, bookId);

    /// <summary>Reads the book over and over until every way through its released chapters has been taken.</summary>
    /// <param name="remember">Prepares each reading, by its number, with what other books have left.</param>
    internal static void ReadEveryWay(ITestOutputHelper output, string bookId, Action<TestGame, int>? remember = null)
    {
        var watch = Stopwatch.StartNew();
        using var game = StartReading(bookId, Languages.English, out var chapters);
        var ways = Ways(bookId, chapters);
        var reader = new Reader(game, bookId);

        var readings = 0;
        for (var (left, idle) = (ways.Count, 0); readings < MostReadings; readings++)
        {
            try
            {
                remember?.Invoke(game, readings);
                reader.ReadBook(chapters, Wanted(bookId, ways.Except(reader.Taken)));
            }
            catch
            {
                // What led up to the first error, or to where the reading stood still.
                var lines = game.Log.ToList();
                var error = lines.FindIndex(line => line.Kind >= LogKind.Error);
                output.WriteLine(string.Join('\n', lines.Take(error < 0 ? lines.Count : error + 1).TakeLast(80).Select(line => line.Text)));
                output.WriteLine(error < 0 ? "" : lines[error].Stack);
                throw;
            }

            var nowLeft = ways.Except(reader.Taken).Count();
            (idle, left) = (nowLeft == left ? idle + 1 : 0, nowLeft);
            if (left == 0 || idle == 2)
            {
                break;
            }

            reader.ResetBook();
        }

        output.WriteLine($"{bookId} {string.Join(" ", chapters)}: {readings + 1} readings, {ways.Count} ways, {watch.Elapsed.TotalSeconds:0.0} s");
        var missed = ways.Except(reader.Taken).Select(way => $"{way.Chapter} {way.From} -> {way.To}").ToList();
        if (missed.Count > 0)
        {
            output.WriteLine(string.Join("\n", reader.Journal));
        }

        Assert.True(missed.Count == 0, "Never taken: " + string.Join(", ", missed));
        Assert.True(reader.Clipped.Count == 0, "Texts that do not fit their boxes:\n" + string.Join("\n", reader.Clipped));
    }

    /// <summary>Starts a new player's game in which every released chapter of the book can be read at once.</summary>
    internal static TestGame StartReading(string bookId, string language, out List<string> chapters)
    {
        var game = TestGame.Start(crystals: 5000, keys: 100, language: language);

        // As the debug panel's fast reading does: the story is the same, only its waits are shorter.
        game.Get<BookManager>();
        Time.Scale = 4;

        // A chapter on a timer is read once its time has come, and the list has been asked for again.
        var timed = BookManager.BooksNotReleased.Where(book => book.Id == bookId).SelectMany(book => book.Chapters)
            .Where(chapter => chapter.ReleaseAfter > 0).Select(chapter => chapter.ReleaseAfter).DefaultIfEmpty().Max();
        game.Clock.Advance(TimeSpan.FromSeconds(timed));
        game.Await(game.Get<NetworkManager>().AppBookListRequest());
        chapters = [.. ConfigManager.BookListConfigData.FindBook(bookId)!.Chapters.Select(chapter => chapter.Id)];
        return game;
    }

    /// <summary>What the ways not yet taken depend on: what their redirects look for, and what their answers ask.</summary>
    private static HashSet<string> Wanted(string bookId, IEnumerable<(string Chapter, string From, string To)> left)
    {
        var bundle = new Bundle(Repository.ReadBundle(bookId + "_data"));
        var config = Json.ReadDocument<BookConfigData>(bundle.Load<string>("data"));
        var wanted = new HashSet<string>();
        foreach (var chapter in left.GroupBy(way => way.Chapter))
        {
            var graph = ChapterFile.Read(bundle.Load<string>("cmd_" + chapter.Key)!);
            var data = config.Cmds.FirstOrDefault(each => each.ChapterId == chapter.Key);
            foreach (var way in chapter)
            {
                var vertex = graph.FindVertex(way.From)!;
                if (vertex.Fields() is ["CMD_RedirectVertexForItem", _, var id, ..])
                {
                    wanted.Add(id);
                }

                var gates = new MenuVertexData[][] { data?.SayMenuCmdData ?? [], data?.SayMenuMiddleCmdData ?? [], data?.SelectOptionCmdData ?? [] }
                    .SelectMany(entries => entries).Where(entry => entry.CmdId == way.From)
                    .SelectMany(entry => entry.Options).Select(option => option?.ItemCountToEnable?.Id).OfType<string>();
                wanted.UnionWith(gates);
            }
        }

        return wanted;
    }

    /// <summary>Every way that a player can take through the chapters, read from the book's own chapter files.</summary>
    private static HashSet<(string Chapter, string From, string To)> Ways(string bookId, IEnumerable<string> chapters)
    {
        var bundle = new Bundle(Repository.ReadBundle(bookId + "_data"));
        return
        [
            .. from chapter in chapters
               let graph = ChapterFile.Read(bundle.Load<string>("cmd_" + chapter)!)
               from vertex in graph.FindVertex(ChapterFile.StartVertexName)!.Reachable()
               from way in Reader.Ways(vertex)
               select (chapter, vertex.Name, way.To),
        ];
    }
}
