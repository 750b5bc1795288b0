/*
 * Checks what opening a book does: which bundles it downloads, what it charges, and where the
 * player lands when it fails. The books are built in memory, with a Listing for chapters and
 * prices and Assets to replace or remove single files in a bundle. Failures go through
 * AssertOpeningFails, which opens the book and checks the way back to the menu; Loaded and Close
 * show what is held in memory and let go of it. Expected errors are announced with ExpectError
 * before the step that logs them.
 */
using System.Net;

namespace Amberlane.Game.Tests;

public sealed class OpenBookTests
{
    private const string Line = "Say$Middle$Hello$null$neutral";
    /// <summary>
    /// The two ids differ only in case, which is enough for them to count as duplicates.
    /// </summary>
    private const string TwinHairs = """{ "Hairs": [{ "Id": "you_hair_bob" }, { "Id": "You_Hair_Bob" }] }""";

    /// <summary>
    /// Pairs a fragment of the expected message with a book that fails for that reason. A null
    /// asset removes the file from its bundle, while a text replaces its content. In the "has no
    /// end" case V2 leads back to V1, so no vertex is left without a way on.
    /// </summary>
    public static TheoryData<string, TestBook> BrokenBooks => new()
    {
        { "The edge line 'X1' names no vertex", new($"X1\nCMD_{Line}") },
        { "'Shout' is no CmdType", new("Shout$Hello") },
        { "has no V1", new($"V2\nCMD_{Line}") },
        { "has no end", new($"{Line}\n{Line} -> 1") },
        { "l_nowhere could not be downloaded", new("SetLocation$Set$nowhere$ToMiddle") },
        { "holds no text cmd_ch_1", new(Line) { Assets = { [("harbour_data", "cmd_ch_1")] = null } } },
        { "holds no template drawing_cmd", new(Line) { Assets = { [("cmd_pack_default_v7", "drawing_cmd")] = null } } },
        { "Unexpected", new(Line) { Assets = { [("harbour_data", "data")] = "{ \"Characters\": ?" } } },
        { "Duplicate hair id You_Hair_Bob", new(Line) { Assets = { [("harbour_data", "data")] = TwinHairs } } },
    };

    /// <summary>
    /// With discovery enumeration off, xUnit builds the rows when the test runs, so TestBook need
    /// not be serializable.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenBooks), DisableDiscoveryEnumeration = true)]
    public void A_broken_book_returns_to_the_menu_with_the_error_line(string reason, TestBook book)
    {
        using var game = TestGame.Start(book: book);
        // Announced for all rows, although just the row with the missing location downloads this
        // bundle.
        game.ExpectError("l_nowhere");

        AssertOpeningFails(game, reason);
    }

    [Fact]
    public void A_book_whose_download_failed_opens_at_the_next_try()
    {
        using var game = TestGame.Start(book: new(Line));
        game.ExpectError("harbour_data");
        game.Network.Answer("harbour_data", "", HttpStatusCode.NotFound);
        AssertOpeningFails(game, "harbour_data could not be downloaded");

        game.Network.Restore();
        game.OpenBook();

        Assert.Equal(Enums.SceneViewType.GameplayView, game.Get<SceneViewManager>().CurrentViewType);
        // Counted over both tries: the failed one must not lead to the chapter being opened twice
        // on the server.
        Assert.Equal(1, game.Network.Count("/chapter/open"));
    }

    [Fact]
    public void Opening_fetches_each_bundle_of_the_chapter_once_and_closing_lets_go_of_them()
    {
        // The book sets quay twice and theme_tender twice, to show that repeats are not fetched
        // again. Its listing has a single chapter, so no next chapter adds downloads of its own.
        using var game = TestGame.Start(book: new($"""
            {Line}
            SetLocation$Set$quay$ToMiddle
            SetLocation$Flash$attic$ToMiddle
            SetLocation$Move$ToLeft
            SetLocation$Replace$quay$ToLeft
            SetLocation$Sideways$square
            SetMusic$theme_tender$on
            SetSound$fx$sfx_shop_bell
            SetMusic$theme_tender$off
            """)
        { Listing = """ "Chapters": [{ "Id": "ch_1" }] """ });
        game.ExpectError("vertex=V6, cmdLine lenght=3. ArgumentException.");
        // Requests made while the game started are skipped below, so that the list holds what the
        // opening caused.
        var before = game.Network.Requests.Count;

        game.OpenBook();

        // The exact list would expose a repeated or missing fetch. V6 is malformed: it logs an
        // error, its square is not fetched, and the book opens all the same. l_black_location is
        // fetched although no line names it.
        Assert.Equal(
            ["l_quay", "l_attic", "l_black_location", "theme_tender", "sfx_shop_bell"],
            game.Network.Requests.Skip(before).Where(request => request.Path.EndsWith(".manifest"))
                .Select(request => Path.GetFileNameWithoutExtension(request.Path))
                .Where(name => !name.StartsWith("harbour") && !name.StartsWith("cmd_pack")));
        Assert.True(game.Books.IsCurChapterLocation("attic"));
        Assert.Equal(0, game.Logged("No data loaded"));
        Assert.NotEqual(0, game.Logged("vertex=V6"));
        Assert.True(GameManager.GameState.BookManagerState is { StartsFromBook: true, LastPlayedBookId: "harbour" });

        Close(game);

        // Closing must drop the atlas, the chapter's locations and the bundles of the book and its
        // commands; one left behind would stay in memory for the next book.
        Assert.Null(BookManager.BookSpriteAtlas);
        Assert.False(game.Books.IsCurChapterLocation("attic"));
        Assert.Empty(Loaded(game).Intersect(["harbour", "harbour_data", "harbour_localization", "cmd_pack_default_v7"]));
    }

    /// <summary>
    /// The second chapter needs a bakery, then a tune that does not exist, then a square. The fetch
    /// stops at the tune, so the square is never requested, and the reader notices nothing.
    /// </summary>
    [Fact]
    public void The_next_chapter_is_fetched_behind_the_reading_until_a_download_fails()
    {
        using var game = TestGame.Start(book: new(Line)
        {
            Assets =
            {
                [("harbour_data", "cmd_ch_2")] = """
                    V1-V2
                    CMD_SetLocation$Flash$bakery$ToMiddle
                    V2-V3
                    CMD_SetMusic$no_such_tune$on
                    V3
                    CMD_SetLocation$Set$square$ToMiddle
                    """,
            },
        });
        game.ExpectError("no_such_tune");

        game.OpenBook();
        game.Until(() => game.Logged("PreDownload stopped") == 1);
        // Gives a download that wrongly went on time to reach the square.
        game.Seconds(2);

        Assert.Equal(1, game.Network.Count("/l_bakery_"));
        // The bundle was downloaded ahead but is not kept loaded while the first chapter is being
        // read.
        Assert.DoesNotContain("l_bakery", Loaded(game));
        Assert.Equal(0, game.Network.Count("/l_square"));
        Assert.Equal(Enums.SceneViewType.GameplayView, game.Get<SceneViewManager>().CurrentViewType);
    }

    [Fact]
    public void A_priced_chapter_asks_for_what_is_missing_and_is_paid_once()
    {
        using var game = TestGame.Start(keys: 1, book: new(Line)
        {
            Listing = """ "Chapters": [{ "Id": "ch_1", "Cost": { "Id": "key", "Count": 3 } }] """,
        });

        game.Books.OpenBook(TestBook.Id, fromStart: false, "Test");
        // The price is 3 and the player has 1, so 2 are missing; the bank opens over the menu and
        // the book stays shut.
        game.WaitForText("Not enough keys: you need 2 more.");
        Assert.NotNull(game.Get<UIManager>().GetWindow(Enums.UIBaseType.BankWindow));
        Assert.Equal(Enums.SceneViewType.MenuView, game.Get<SceneViewManager>().CurrentViewType);

        game.Server.Keys = 7;
        game.OpenBook();
        Close(game);
        game.OpenBook();
        // 7 keys less the price of 3 leave 4, and opening the chapter again after closing it takes
        // nothing more.
        Assert.Equal(4, game.Server.Keys);
    }

    [Fact]
    public void A_first_start_that_cannot_pay_for_its_book_lands_on_the_preview()
    {
        using var game = TestGame.Start(StartAt.FirstBook, keys: 0, book: new(Line)
        {
            Listing = """ "Chapters": [{ "Id": "ch_1", "Cost": { "Id": "key", "Count": 1 } }] """,
        });

        // With no keys for a price of 1, the start cannot enter the book. It has to end on the
        // preview with the loading pop-up closed, or the player would be stuck behind it.
        game.WaitFor<BookPreviewWindow>();

        Assert.Equal(Enums.SceneViewType.MenuView, game.Get<SceneViewManager>().CurrentViewType);
        Assert.True(game.Sees("The Last Ferry"));
        game.WaitForClosed<UILoadingPopUp>();
    }

    [Fact]
    public void A_book_with_its_own_command_pack_leaves_none_of_it_to_the_next()
    {
        using var game = TestGame.Start(keys: 3, book: new(Line));
        game.OpenBook("verel");
        game.WaitForLine();
        Assert.Equal(["cmd_pack_verel"], Loaded(game).Where(name => name.StartsWith("cmd_pack")));
        // Listed now, while the book is open: after GoHome these views could no longer be found,
        // and the last check needs the very same objects.
        var views = game.Root.FindAll<ICmdBase>().ToList();

        game.GoHome();
        game.OpenBook();

        Assert.Equal("Hello", game.WaitForLine());
        Assert.Equal(["cmd_pack_default_v7"], Loaded(game).Where(name => name.StartsWith("cmd_pack")));
        Assert.All(views, view => Assert.True(((Component)view).IsDestroyed));
    }

    private static IEnumerable<string> Loaded(TestGame game) => game.Get<AssetBundleManager>().DownloadedBundles.Keys;

    /// <summary>
    /// CloseBook is a routine that takes frames to finish, so the game is run until it is done.
    /// </summary>
    private static void Close(TestGame game)
    {
        var closing = Routine.Start(game.Books.CloseBook());
        game.Until(() => closing.IsDone);
    }

    /// <summary>
    /// Opening must throw with the reason, while the player sees a general message. The state is
    /// checked as well: StartsFromBook is off, so that the next start does not head for the broken
    /// book, and its data bundle is released, so that another try loads it afresh.
    /// </summary>
    private static void AssertOpeningFails(TestGame game, string reason)
    {
        game.ExpectError("OpenBookFlow 'harbour' failed!");

        Assert.Contains(reason, Assert.Throws<InvalidOperationException>(() => game.OpenBook()).Message);

        game.WaitForText("An error occurred while initializing the book :(");
        game.WaitForClosed<UILoadingPopUp>();
        Assert.Equal(Enums.SceneViewType.MenuView, game.Get<SceneViewManager>().CurrentViewType);
        Assert.False(GameManager.GameState.BookManagerState.StartsFromBook);
        Assert.DoesNotContain("harbour_data", Loaded(game));
    }
}
