namespace Amberlane.Game.Tests;

/// <summary>
/// What moves the reading on the server follows the state, which a server may refuse for good: the chapter's end lets
/// the player go to the menu, its finish goes once the state does, and a reset or an opening gives up after a while and
/// says why.
/// </summary>
public sealed class RefusedProgressTests
{
    private const string Put = "/storage/put";
    private const string Finish = "/chapter/finish";

    // A change of the book's state, so that the server has something to refuse before the chapter's end.
    private const string Story = "before | SetItem$hair$you_hair_bob$You | after | last";

    [Fact]
    public void The_chapter_end_leads_home_while_the_upload_is_refused_and_the_finish_follows_it_later()
    {
        using var game = ReadToTheEndRefused();

        // The next chapter waits for the finish, and the player is told why.
        game.Tap("On to chapter 2");
        game.Seconds(0.5);
        Assert.True(game.Sees(NetworkManager.ConnectionMessage));
        Assert.True(game.Find<UIChapterEnd>().IsOpened());

        game.Tap("Main menu");
        var views = game.Get<SceneViewManager>();
        game.Until(() => views.CurrentViewType == Enums.SceneViewType.MenuView, limitSeconds: 20);
        game.WaitForClosed<UILoadingPopUp>();
        Assert.Equal(0, game.Network.Count(Finish));

        // The finish goes behind the state, and the chapter is booked as read though the window has gone.
        game.Network.Restore();
        game.Until(() => game.Network.Count(Finish) == 1, limitSeconds: 30);
        Assert.Equal("you_hair_bob", game.Uploaded().BookManagerState.Books[TestBook.Id].Characters["You"].HairId);
        var complete = GameManager.GameState!.InventoryManagerState.ChaptersComplete;
        game.Until(() => complete.Contains(TestBook.Id + TestBook.ChapterId));
    }

    [Fact]
    public void A_finish_that_waited_for_the_upload_opens_the_way_to_the_next_chapter()
    {
        using var game = ReadToTheEndRefused();
        game.Network.Restore();
        game.Until(() => game.Network.Count(Finish) == 1, limitSeconds: 30);

        game.Tap("On to chapter 2");
        game.WaitFor<BookPreviewWindow>();
        Assert.False(game.Sees(NetworkManager.ConnectionMessage));
    }

    [Fact]
    public void A_kill_at_the_chapter_end_behind_a_refused_upload_comes_back_before_the_change_and_finishes_again()
    {
        using var game = ReadToTheEndRefused();
        game.Restart(crash: true);
        game.Network.Restore();

        // The server holds no position past the hair, which the story sets again on the way to the end.
        var at = game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex;
        Assert.True(at is null or "" or "V1" or "V2" or "V3", $"resumed at {at}");
        game.OpenBook();
        game.ReadToEnd();
        game.Until(() => game.Network.Count(Finish) == 1, limitSeconds: 30);
        Assert.Equal("you_hair_bob", game.Uploaded().BookManagerState.Books[TestBook.Id].Characters["You"].HairId);
        game.Until(() => game.Find<UIChapterEnd>().IsOpened() && !game.Find<UILoadingPopUp>().IsOpened());
    }

    [Theory]
    [InlineData("chapter", "/chapter/reset")]
    [InlineData("book", "/book/reset")]
    [InlineData("another book", "/chapter/open")]
    public void A_reset_or_an_opening_behind_a_refused_upload_gives_up_and_says_so(string what, string path)
    {
        using var game = Chapters.Read(Story);
        game.Network.Answer(Put, Wire.Code((int)Enums.ResultCode.InvalidRequest));
        game.ReadTo("V4");
        game.GoHome();
        game.ExpectError("The server has yet to take the state");

        var books = game.Books;
        var opens = game.Network.Count(path);
        switch (what)
        {
            case "chapter":
                books.ResetChapter(TestBook.Id, TestBook.ChapterId);
                break;
            case "book":
                books.ResetBook(TestBook.Id);
                break;
            default:
                books.OpenBook("orchard", fromStart: false, "Test");
                break;
        }

        game.Until(() => game.Find<UILoadingPopUp>().IsOpened(), limitSeconds: 5);
        game.Until(() => game.Sees(NetworkManager.ConnectionMessage), limitSeconds: 30);
        game.WaitForClosed<UILoadingPopUp>();
        Assert.Equal(opens, game.Network.Count(path));
        Assert.Equal(Enums.SceneViewType.MenuView, game.Get<SceneViewManager>().CurrentViewType);

        // The batch still goes once the state does; the step, which the player was told had failed, does not.
        game.Network.Restore();
        game.Until(() => game.Books.GetBookProgress(TestBook.Id)?.CurrentVertex == "V4", limitSeconds: 30);
        game.Seconds(2);
        Assert.Equal(opens, game.Network.Count(path));
    }

    private static TestGame ReadToTheEndRefused()
    {
        var game = Chapters.Read(Story);
        game.Network.Answer(Put, Wire.Code((int)Enums.ResultCode.InvalidRequest));
        game.ReadToEnd();
        game.Seconds(30);
        Assert.True(game.Find<UIChapterEnd>().IsOpened());
        Assert.False(game.Find<UILoadingPopUp>().IsOpened());
        Assert.Equal(0, game.Network.Count(Finish));
        return game;
    }
}
