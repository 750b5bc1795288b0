/*
 * Checks the book preview and the windows reached from it: the question before an untranslated
 * chapter, the offer of other books, and the reset window. Tests open the preview by a menu card
 * or directly through Preview, and FinishFirstChapter moves a book past its first chapter by
 * requests alone, without reading it. Several tests then give an open preview another book with
 * SetData, because the window is reused and must not carry anything over.
 */
namespace Amberlane.Game.Tests;

public class BookPreviewTests
{
    [Fact]
    public void A_card_leads_through_the_preview_into_the_book_and_back_to_the_menu()
    {
        using var game = TestGame.Start();
        game.Tap("Night Train to Verel");
        game.Tap(game.WaitFor<BookPreviewWindow>().Node.FindByName("close")!);
        // The first preview must be gone before the next card is tapped, or the wait below could
        // be met by the old window.
        game.WaitForClosed<BookPreviewWindow>();

        game.Tap("The Winter Waltz");
        var preview = game.WaitFor<BookPreviewWindow>();
        game.Tap(preview.Node.FindByName("favourite")!);
        game.Tap(preview.Node.FindByName("expand")!);
        game.WaitForText("Chapters in English: 1 of 1");
        game.Tap("Read");

        Assert.NotNull(game.WaitForLine());
        Assert.Equal("waltz", game.Books.CurBookId);
        Assert.True(game.Get<InventoryManager>().IsBookInFavorites("waltz"));
        Assert.False(preview.Node.Active);

        game.GoHome();
        game.WaitForText("Recommended");
        // Only the book that was read is listed; looking at the other one's preview and closing it
        // does not count as starting it.
        Assert.Equal(["waltz"], game.Row("continue"));
        game.Tap("Profile");
        Assert.Equal(["waltz"], game.Find<UIProfile>().Node.FindAll<UIBookMini>().Select(card => card.BookId));
    }

    [Theory]
    [InlineData("English", "", "key", "Out of keys?")]
    [InlineData("Russian", "Russian", "crystal", "Кончились кристаллы?")]
    public void The_windows_around_a_book_are_translated(string language, string suffix, string currency, string title)
    {
        using var game = TestGame.Start(language: language);
        var windows = game.Get<UIManager>();
        Preview(game, "verel");
        Look("BookPreviewWindow");

        windows.ShowWithData(Enums.UIBaseType.UnlocalizedChapterWindow, null);
        game.WaitFor<UnlocalizedChapterConfirmWindow>();
        Look("UnlocalizedChapterWindow");
        windows.Hide(Enums.UIBaseType.UnlocalizedChapterWindow);
        windows.Hide(Enums.UIBaseType.BookPreviewWindow);
        game.WaitForClosed<BookPreviewWindow>();

        windows.ShowWithData(Enums.UIBaseType.BooksToReadWindow, currency);
        game.WaitForText(title);
        Look("BooksToReadWindow");

        // Runs at each of the three windows in turn. The suffix keeps the languages' pictures
        // apart: in the Russian row "BooksToReadWindow" is stored as "BooksToReadWindowRussian".
        void Look(string picture)
        {
            // Lets the window come to rest first, since texts and clipping are judged as they
            // stand at that moment.
            game.Seconds(2);
            // A shown text with "ui/" or "{{" in it is taken for a term that was not translated or
            // a placeholder that was not filled.
            Assert.DoesNotContain(game.VisibleTexts(), shown => shown.Contains("ui/") || shown.Contains("{{"));
            Assert.Empty(game.ClippedTexts());
            game.Picture(picture + suffix);
        }
    }

    [Fact]
    public void Nothing_answers_while_the_curtain_moves()
    {
        using var game = TestGame.Start();
        game.Get<UIManager>().ShowWithData(Enums.UIBaseType.BookPreviewWindow, "harbour");
        game.Seconds(0.95);

        // The tap goes to the button's place on the screen while the window is still moving.
        game.Tap(game.Find<BookPreviewWindow>().Node.FindByName("play")!.WorldRect.Centre);
        // Without this wait the check would pass even if the tap had been accepted, because the
        // change of view would not have happened yet.
        game.Seconds(3);

        Assert.Equal(Enums.SceneViewType.MenuView, game.Get<SceneViewManager>().CurrentViewType);
    }

    [Fact]
    public void A_reused_preview_keeps_nothing_of_the_last_book()
    {
        using var game = TestGame.Start();
        var preview = Preview(game, "verel").Find<UIBookPreview>()!;
        // The first book's animated cover has to be there before the switch, otherwise there would
        // be nothing to unload and nothing to leave behind.
        game.Until(() => preview.Node.Find<SetLocationAnimHelper>() != null);

        preview.SetData("orchard");
        // The second book is replaced at once, with no frame between, so whatever was begun for it
        // must not end up on the third one's preview.
        preview.SetData("letters");
        game.Seconds(2);

        Assert.Null(preview.Node.Find<SetLocationAnimHelper>());
        Assert.Equal("c_letters", preview.Node.FindByName("cover")!.Require<Image>().Sprite?.Name);
        // Exactly one unload is expected for two switches: the first cover must go, and must not
        // be released again by the second switch.
        Assert.Equal(1, game.Logged("Unload previous cover: verel"));
        Assert.True(game.Sees("Coming soon"));
        Assert.False(preview.Node.FindByName("play")!.Require<Button>().Interactable);
    }

    [Fact]
    public void A_finished_book_stays_closed_until_it_is_reset()
    {
        using var game = TestGame.Start();
        FinishFirstChapter(game, "waltz");

        // Straight after another book, whose play button is about to wake up.
        var preview = Preview(game, "waltz");
        preview.Find<UIBookPreview>()!.SetData("harbour");
        preview.Find<UIBookPreview>()!.SetData("waltz");
        game.Seconds(1);

        var play = preview.FindByName("play")!.Require<Button>();
        Assert.True(game.Sees("Completed"));
        // A button answers only when it is both enabled and interactable, so either one being
        // false is enough here.
        Assert.False(play.Enabled && play.Interactable);
        Assert.True(preview.FindByName("reset")!.ActiveInTree);
    }

    [Fact]
    public void The_first_untranslated_chapter_asks_before_it_opens()
    {
        using var game = TestGame.Start(language: "Russian");
        FinishFirstChapter(game, "verel");
        Preview(game, "verel");

        game.Tap("Читать");
        game.WaitFor<UnlocalizedChapterConfirmWindow>();
        // Declining must not be remembered as consent: the next tap on the read button has to
        // bring the question back, and only accepting it opens the chapter.
        game.Tap("Подожду");
        game.Tap("Читать");
        game.Tap("Читать на английском");

        Assert.NotNull(game.WaitForLine());
        Assert.Equal("ch_2", game.Books.CurChapterId);
    }

    [Fact]
    public void Closing_an_unaffordable_chapter_suggests_the_best_liked_free_books()
    {
        using var game = TestGame.Start(keys: 0);
        FinishFirstChapter(game, "harbour");
        // The count is set to zero again because finishing the chapter may have changed it. The
        // profile request then brings it to the game, which must know that the next chapter is
        // unaffordable before the preview is closed.
        game.Server.Keys = 0;
        game.Await(game.Get<NetworkManager>().AppProfileGetRequest());

        game.Tap(Preview(game, "harbour").FindByName("close")!);
        var window = game.WaitFor<BooksToReadWindow>();
        game.WaitForClosed<BookPreviewWindow>();

        var books = window.Node.FindAll<UIBookToReadMini>().ConvertAll(card => game.Books.GetBookData(card.BookId)!);
        Assert.Equal(3, books.Count);
        // OrderByDescending keeps the order of equal items, so books with the same number of likes
        // may stand either way round; only a book with more likes below one with fewer fails.
        Assert.Equal(books.OrderByDescending(book => book.Likes), books);
        // A first chapter without a cost is what makes a book free to begin.
        Assert.All(books, book => Assert.Null(book.Chapters[0].Cost));

        // The offer is put away as the book begins to open, and the book is still counted as started from it.
        game.Tap(window.Node.FindAll<UIBookToReadMini>().First(card => card.BookId != "harbour"));
        game.WaitFor<BookPreviewWindow>();
        game.Tap("Read");
        game.WaitForLine();
        Assert.Equal(["StartType=BooksToRead"], game.Events("BookFirstStart", "StartType"));
    }

    [Fact]
    public void Without_a_candidate_nothing_is_suggested()
    {
        using var game = TestGame.Start();
        // With a state for each listed book, none is left that the reader has not begun, and so
        // there is no candidate.
        Array.ForEach(ConfigManager.BookListConfigData.Books, book => game.Books.AllBooks![book.Id] = new BookState());

        game.Get<UIManager>().ShowWithData(Enums.UIBaseType.BooksToReadWindow, "key");
        game.Seconds(1);

        Assert.False(game.Get<UIManager>().IsOpened(Enums.UIBaseType.BooksToReadWindow));
    }

    [Fact]
    public void A_book_is_reset_once_the_server_agrees_and_an_unplayed_one_leaves_no_dead_buttons()
    {
        using var game = TestGame.Start();
        game.OpenBook("harbour");
        game.Next();
        game.GoHome();
        var achievements = GameManager.GameState.InventoryManagerState.DetailedAchievements;
        // An empty list is enough, as the test watches only whether the key is there: it must
        // outlast a reset that the server has not answered, and go once the server agrees.
        achievements["harbour"] = [];

        var preview = Preview(game, "waltz");
        game.Tap(preview.FindByName("reset")!);
        // This node is used again to close the window after later openings, so the test relies on
        // the same window being shown each time.
        var reset = game.WaitFor<ResetWindow>().Node;
        Assert.False(reset.FindByName("book")!.Require<Button>().Interactable);
        game.Tap(reset.FindByName("close")!);
        game.WaitForClosed<ResetWindow>();

        preview.Find<UIBookPreview>()!.SetData("harbour");
        game.Tap(preview.FindByName("reset")!);
        game.WaitFor<ResetWindow>();
        game.Picture("ResetWindow");
        // The preview sets its button's text when it is given a book, so the Russian picture gives it the book again.
        game.Tap(reset.FindByName("close")!);
        game.WaitForClosed<ResetWindow>();
        Terms.Current.Language = "Russian";
        preview.Find<UIBookPreview>()!.SetData("harbour");
        game.Tap(preview.FindByName("reset")!);
        game.WaitFor<ResetWindow>();
        game.Seconds(1);
        Assert.DoesNotContain("Continue", game.VisibleTexts());
        game.Picture("ResetWindow.ru");
        // The steps that follow find their buttons by English text.
        Terms.Current.Language = Languages.English;
        game.Network.Cut();
        game.Tap("Restart the book");
        game.Seconds(1);
        // The server cannot have agreed while the network is cut, so nothing of the book may have
        // been dropped here yet.
        Assert.Contains("harbour", achievements.Keys);

        game.Network.Restore();
        game.WaitForText("Read");
        game.Until(() => game.Books.GetBookState("harbour") == null);
        Assert.DoesNotContain("harbour", achievements.Keys);
    }

    [Fact]
    public void A_chapter_not_yet_bought_shows_its_price_and_cannot_be_restarted()
    {
        using var game = TestGame.Start();
        FinishFirstChapter(game, "harbour");
        // A blank state takes away the record that the current chapter was opened, which makes it
        // one still to be bought.
        game.Books.AllBooks!["harbour"] = new BookState();
        game.Tap(Preview(game, "harbour").FindByName("reset")!);
        var reset = game.WaitFor<ResetWindow>().Node;
        // In order: the price is shown, the chapter cannot be restarted, and the whole book still
        // can.
        Assert.Equal(
            (true, false, true),
            (reset.FindByName("price")!.ActiveInTree, Interactable(reset, "chapter"), Interactable(reset, "book")));
        Assert.Equal("1", reset.Find<CurrencyItem>()!.text!.Text);

        // The handler is called directly because the button is not interactable. It must close the
        // window without sending a reset, and leave the preview open beneath it.
        reset.Find<UIBookProgress>()!._on_reset_chapter();
        game.WaitForClosed<ResetWindow>();
        Assert.Equal(0, game.Network.Count("/chapter/reset"));
        Assert.True(game.Find<BookPreviewWindow>().IsOpened());

        static bool Interactable(Node window, string name) => window.FindByName(name)!.Require<Button>().Interactable;
    }

    /// <summary>
    /// The windows agree on crystals and keys but differ on any other currency: for "ticket" the
    /// preview falls back to the crystal icon and the reset window to the key.
    /// </summary>
    [Theory]
    [InlineData("crystal", "crystal", "crystal")]
    [InlineData("key", "key", "key")]
    [InlineData("ticket", "crystal", "key")]
    public void The_preview_and_the_reset_window_each_have_their_own_rule_for_the_price_icon(
        string costId, string previewIcon, string resetIcon)
    {
        using var game = TestGame.Start();
        FinishFirstChapter(game, "harbour");
        game.Books.AllBooks!["harbour"] = new BookState();
        // The cost is put on the chapter that is current after the state was replaced, and before
        // either window opens, so that both draw the changed price.
        game.Books.GetChapterData("harbour", game.Books.GetCurChapterId("harbour"))!.Cost = new CostData { Id = costId, Count = 3 };

        var preview = Preview(game, "harbour");
        var shownInPreview = Icon(preview);
        game.Tap(preview.FindByName("reset")!);
        var shownInReset = Icon(game.WaitFor<ResetWindow>().Node);

        Assert.Equal((previewIcon, resetIcon), (shownInPreview, shownInReset));

        static string? Icon(Node window) => window.FindByName("price")!.Find<CurrencyItem>()!.icon.Sprite?.Name;
    }

    /// <summary>
    /// Opens the preview without going through the menu, so a test does not depend on which cards
    /// are in sight, and waits until it is there. Callers keep the node to press its buttons or to
    /// give it another book.
    /// </summary>
    private static Node Preview(TestGame game, string bookId)
    {
        game.Get<UIManager>().ShowWithData(Enums.UIBaseType.BookPreviewWindow, bookId);
        return game.WaitFor<BookPreviewWindow>().Node;
    }

    private static void FinishFirstChapter(TestGame game, string bookId)
    {
        var finished = false;
        // The finish is sent from the callback of the opening, so the server has the chapter open
        // before it is asked to finish it. Only the second callback sets the flag, so the method
        // does not return until both are done.
        game.Books.OpenChapterRequest(bookId, "ch_1", () => game.Books.FinishChapterRequest(bookId, "ch_1", () => finished = true), null);
        game.Until(() => finished);
    }
}
