using Amberlane.Game;

namespace Amberlane.Bench;

/// <summary>The game's own library page, scrolled steadily: a frame must not grow with the number of books.</summary>
internal sealed class LibraryScroll : IMeasurement
{
    private const int FewBooks = 50;
    private const int ManyBooks = 1000;

    // The short list is just long enough for a whole measurement at this pace.
    private const float UnitsPerFrame = 21;

    // Two measurements of one and the same list differ by about this much.
    private const double Noise = 1.1;

    private static int Rounds => Lengths.Usual(3, 1);

    public string Name => "library";

    public string Summary => $"scrolling the real library with {FewBooks} and with {ManyBooks} books";

    public void Run()
    {
        var floor = FrameTimes.MeasureFloor();
        var (few, many, slowest) = (new Samples(), new Samples(), new Samples());

        // In turns, so that other work on the machine weighs on both alike.
        for (var round = 0; round < Rounds; round++)
        {
            few.Add(Scroll(FewBooks).Median);
            var frames = Scroll(ManyBooks);
            many.Add(frames.Median);
            slowest.Add(frames.Percentile(99));
        }

        Report.Figure("floor: one scaled full-window picture", floor, "ms");
        Report.Figure($"{FewBooks} books: median", few.Median, "ms");
        Report.Figure($"{ManyBooks} books: median", many.Median, "ms");
        Report.Figure($"{ManyBooks} books: 99th percentile", slowest.Median, "ms");
        Report.Figure($"{ManyBooks} books: median against the floor", many.Median / floor, "times", FrameTimes.MaxFloors);
        Report.Figure($"{ManyBooks} books against {FewBooks}", many.Median / few.Median, "times", Noise);
    }

    private static Samples Scroll(int books)
    {
        using var game = TestGame.Start();
        Stock(books);
        game.Tap("Library");
        game.Seconds(2);

        using var window = new SoftwareWindow(game.Runtime);
        var list = game.Find<UILibrary>().Node.Find<RecyclingList>()!;
        var (milliseconds, _) = FrameTimes.Time(frame =>
        {
            list.Offset = new Vector2(0, frame * UnitsPerFrame);
            window.Frame();
        });
        window.Save("Bench_library");
        return milliseconds;
    }

    /// <summary>Fills the first tab with copies of the sample books, each under a name and an author of its own.</summary>
    private static void Stock(int count)
    {
        var list = ConfigManager.BookListConfigData;
        var copies = Enumerable.Range(0, count).Select(index => Copy(list.Books[index % list.Books.Length], index)).ToArray();
        var terms = copies.Select((book, i) => $"{book.NameKey},Volume {i + 1}\n{book.Id}_author_name,Author {i + 1}\n");
        Terms.Current.Import(Terms.ContentSource, "Key,English\n" + string.Concat(terms), ImportMode.AddNewTerms);
        list.Books = copies;
        list.CacheData();
    }

    private static BookData Copy(BookData sample, int index) => new()
    {
        Id = $"book_{index}",
        NameKey = $"book_{index}/name",
        Category = sample.Category | (int)Enums.BookCategoryType.Romance,
        Likes = sample.Likes + (index * 1000),
        Chapters = sample.Chapters,
        Attributes = new(sample.Attributes) { ["mini_cover"] = sample.Id },
    };
}
