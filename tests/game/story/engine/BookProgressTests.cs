/*
 * Checks how progress through a book is kept: chapters finished and reset, choices validated, a
 * meeting rewarded, chapters and covers looked up. Each test starts its own game with the keys or
 * crystals it needs, then compares what the managers answer and, where a price is involved, what
 * is left of the balance. Load comes before Finish, because Finish needs an open chapter in
 * CurChapterId. Work that ends later is waited for with Await or Until before its result is
 * asserted.
 */
namespace Amberlane.Game.Tests;

public sealed class BookProgressTests
{
    private const string Id = TestBook.Id;

    private static readonly TestBook OneLine = new("Say$Middle$Hello$null$neutral");
    /// <summary>
    /// Both answers of the menu at V1 lead to V2, so the two options differ in price and not in
    /// where they go.
    /// </summary>
    private static readonly TestBook TeaMenu = new("SayMenu$Tea?$You$neutral$Yes$No$null -> 2 2\nSay$Middle$Hello$null$neutral");

    [Fact]
    public void Finishing_chapters_moves_on_through_the_book_and_completes_it_at_the_last()
    {
        using var game = TestGame.Start(keys: 3, book: OneLine);
        var books = game.Books;
        var completed = 0;
        game.Get<EventManager>().OnBookCompleted += _ => completed++;
        Assert.True(books.IsChapterPurchased(Id, "ch_1"));
        Assert.False(books.IsChapterPurchased(Id, "ch_2"));

        List<string> transcript = [];
        for (var chapter = 1; chapter <= 3; chapter++)
        {
            // Load opens whatever GetCurChapterId names by now, so each round relies on the finish
            // before it having moved the book on.
            Load(game);
            Finish(game);
            game.Await(books.HandleCompleteBook());
            transcript.Add($"{books.LastCompletedChapterId} {books.CurChapterId} {books.IsBookCompleted(Id)} {completed}");
        }

        // An entry reads: last completed chapter, current chapter, completed flag, number of
        // events so far. With no fourth chapter to move to, the current one stays ch_3 after the
        // last finish.
        Assert.Equal(["ch_1 ch_2 False 0", "ch_2 ch_3 False 0", "ch_3 ch_3 True 1"], transcript);
        Assert.Equal(3, game.Get<InventoryManager>().GetChaptersCompleteCount());
        Assert.Equal(1, game.Get<AnalyticManager>().BooksCompleted.Value);
        // Of the 3 keys, ch_2 and ch_3 took one each; ch_1 already counted as purchased before it
        // was opened.
        Assert.Equal(1, game.Server.Keys);
    }

    [Fact]
    public void A_chapter_starts_over_for_its_price_and_a_book_for_nothing()
    {
        using var game = TestGame.Start(keys: 3, book: OneLine);
        var books = game.Books;
        // No chapter is open yet, so this reset must end without running its callback.
        books.ResetChapter(Id, "ch_1", callback: () => Assert.Fail("The book was never opened."));
        Load(game);
        Finish(game);
        Load(game);
        // Steps onto the first command and sets a location, so that the nulls asserted after the
        // reset prove that something was cleared.
        books.GetNextCmdLine(-1);
        books.CurChapterState!.CurLocationId = "attic";
        books.SyncCurrents();

        var isReset = false;
        books.ResetChapter(Id, "ch_2", onSuccess: () => isReset = true);
        game.Until(() => isReset);
        // Opening ch_2 took one of the 3 keys and starting it over took another. The book's reset
        // below must leave this last key alone.
        Assert.Equal(1, game.Server.Keys);
        Assert.Null(books.CurVertex);
        Assert.Null(books.CurChapterState.CurLocationId);
        Assert.True(string.IsNullOrEmpty(books.GetBookProgress(Id)!.CurrentVertex));

        books.ResetBook(Id);
        // Once the state is gone, GetCurChapterId still answers, with the first chapter.
        game.Until(() => books.GetBookState(Id) == null);
        Assert.Equal("ch_1", books.GetCurChapterId(Id));
        Assert.Equal(1, game.Server.Keys);
    }

    /// <summary>
    /// The paid option costs 8 crystals: 20 leave 12, while 7 are too few, so the choice is refused
    /// and all 7 stay.
    /// </summary>
    [Theory]
    [InlineData(20, "made", 12)]
    [InlineData(7, "refused", 7)]
    public void A_paid_choice_is_put_to_the_server_after_the_free_ones(int crystals, string outcome, int left)
    {
        using var game = TestGame.Start(crystals: crystals, book: TeaMenu with
        {
            Cmds = """ "SayMenuCmdData": [{ "CmdId": "V1", "Options": [{}, { "Cost": { "Id": "crystal", "Count": 8 } }] }] """,
        });
        Load(game);
        var books = game.Books;
        books.GetNextCmdLine(-1);
        List<string> outcomes = [];

        // The free choice is resolved as soon as the call returns, without a wait for the server;
        // the paid one has to be awaited.
        Assert.True(Choose(0, force: false).IsResolved);
        game.Await(Choose(1, force: true));

        Assert.Equal(["made", outcome], outcomes);
        // The waiting free choice goes out as a batch before the paid choice is sent by itself.
        // The reverse order would put the payment to a server that has not yet heard of the
        // earlier choice.
        Assert.Equal(
            ["batch", "sync"],
            game.Network.Requests.Select(request => request.Path).Where(path => path.Contains("/validate/")).Select(Path.GetFileName));
        Assert.Equal(left, game.Get<InventoryManager>().Count("crystal"));
        Assert.True(books.ContainsSelectedOption("SayMenu", "V1", 0));
        Assert.Equal(outcome == "made", books.ContainsPaidOption("SayMenu", "V1", 1));
        Assert.False(books.ContainsPaidOption("SayMenu", "V1", -1));

        Promise Choose(int option, bool force) => books.ValidateBookCmdRequest(
            Id, "ch_1", "SayMenu", "V1", option, () => outcomes.Add("made"), () => outcomes.Add("refused"), force);
    }

    [Fact]
    public void A_meeting_is_rewarded_once()
    {
        using var game = TestGame.Start(crystals: 0, book: OneLine);
        game.ExpectError("The character has already met!");
        Load(game);
        var meetings = 0;

        game.Books.MarkCharacterAsMet("Elias", null, () => meetings++);
        game.Until(() => meetings == 1);
        // The second meeting logs the expected error and must not call back. The second that
        // follows gives a late callback time to show itself.
        game.Books.MarkCharacterAsMet("Elias", null, () => meetings++);
        game.Seconds(1);

        // One callback and 3 crystals, from a start of 0: a reward given twice would leave 6.
        Assert.Equal((1, 3), (meetings, game.Get<InventoryManager>().Count("crystal")));
    }

    [Fact]
    public void Lookups_know_released_and_announced_books()
    {
        using var game = TestGame.Start(
            book: OneLine with { Listing = """ "Attributes": { "cover": "", "mini_cover": "verel" } """ });
        var books = game.Books;

        Assert.Equal(("c_wide_verel", "verel_mini_cover"), books.GetBookCoverInfo(Id, Enums.BookCoverType.LandscapeMini));
        Assert.Equal(("c_big_harbour", "harbour_cover"), books.GetBookCoverInfo(Id, Enums.BookCoverType.Landscape));
        // At either end of the book the lookup returns the chapter it was given, not null.
        Assert.Equal(("ch_1", "ch_3"), (books.GetPrevChapterId(Id, "ch_1"), books.GetNextChapterId(Id, "ch_3")));
        Assert.Equal((true, false), (books.IsNewBookComingSoon("letters"), books.IsNewBookComingSoon("verel")));
        Assert.Null(books.GetCurChapterId("letters"));
        // A name without a number after "_v" counts as version 1. A number too large for an int
        // gives version 0, but the name is still split off.
        Assert.Equal(
            [("story", 3), ("story_v", 1), ("story", 0)],
            new[] { "story_v3", "story_v", "story_v99999999999" }.Select(books.GetBookNameAndVersion));
        // A decimal comma is read as a point, and text that is no number gives 0 instead of
        // throwing.
        Assert.Equal((1.5f, 0), (BookManager.StrToFloat("1,5"), BookManager.StrToFloat("soon")));
    }

    /// <summary>Opens the current chapter without starting to read it.</summary>
    private static void Load(TestGame game)
    {
        game.Await(game.Get<NetworkManager>().AppChapterOpenRequest(Id, game.Books.GetCurChapterId(Id)!));
        game.Await(game.Books.OpenBookFlow(Id, fromStart: false));
    }

    /// <summary>
    /// Runs the game until the request reports success, so the caller can go straight on to the
    /// next chapter.
    /// </summary>
    private static void Finish(TestGame game)
    {
        var isFinished = false;
        game.Books.FinishChapterRequest(Id, game.Books.CurChapterId!, onSuccess: () => isFinished = true);
        game.Until(() => isFinished);
    }
}
