/*
 * Drives the menu's featured page from a fresh game and checks which sections it shows, which
 * books each row holds and in what order, and how releases count down. Some tests reach a state by
 * playing, others write it into the game state or the shelf, and then a tab switch or a bus event
 * brings the page up to date. Row and Section find their section by name, so the names are part of
 * what the tests rely on.
 */
using Category = Amberlane.Game.Enums.BookCategoryType;

namespace Amberlane.Game.Tests;

public sealed class FeaturedTests
{
    /// <summary>
    /// In seconds, the unit in which a release is announced.
    /// </summary>
    private const int Hour = 3600;

    [Theory]
    [InlineData("English", "", "Recommended", "Chapter", "Letters on the Wind")]
    [InlineData("Russian", ".ru", "Рекомендуем", "Глава", "Письма по ветру")]
    public void Sections_follow_the_configuration_and_hold_their_categories(
        string language, string suffix, string recommended, string chapter, string soon)
    {
        using var game = TestGame.Start(language: language);
        game.WaitForText(recommended);

        // Sections are read in the order of their parent's children and hidden ones are skipped.
        // No book has been started, so there is no continue section.
        Assert.Equal(
            ["last_played", "recommended", "special", "featured", "updates", "chapters", "soon"],
            game.Section("last_played").Parent!.Children.Where(section => section.Active).Select(section => section.Name));
        Assert.Equal(["harbour", "verel", "thief"], game.Row("featured"));
        Assert.Equal(["waltz", "orchard"], game.Section("special").FindAll<UIBookMini>().Select(card => card.BookId));

        var page = game.Find<UIFeatured>().Node.Require<ScrollView>();
        // Scrolls until the position is nearly zero, at the end of the page, where the last two
        // sections come into view.
        game.ScrollUntil(page, () => page.VerticalPosition < 1e-4f);
        game.Seconds(1);
        var chapters = game.Section("chapters").FindAll<UIReleaseMini>();
        Assert.Equal([chapter + " 3", chapter + " 4"], chapters.Select(card => card.Node.FindByName("name")!.Texts()[0]));
        // Chapter 3 shows without the sign for soon, chapter 4 with it.
        Assert.Equal([false, true], chapters.Select(card => card.Node.FindByName("soon")!.Active));
        Assert.True(game.Sees(soon));
        Assert.Empty(game.ClippedTexts());
        game.Picture("FeaturedReleases" + suffix);
    }

    [Fact]
    public void A_started_book_heads_the_page_and_is_continued_from_there()
    {
        using var game = TestGame.Start();
        game.OpenBook("verel");
        game.WaitForLine();
        game.Next();
        // Taken after one step forward, so that continuing at the chapter's first line would be
        // noticed.
        var line = game.WaitForLine();
        game.GoHome();

        game.WaitForText("Recommended");
        Assert.Equal(["verel"], game.Row("continue"));
        Assert.Equal((true, 3), (game.Section("continue").Active, game.Section("continue").Index));
        Assert.Contains("Night Train to Verel", game.Section("last_played").Texts());
        game.Seconds(3);
        game.Picture("FeaturedContinue");

        game.Tap("Continue");
        game.Until(() => game.Get<SceneViewManager>().CurrentViewType == Enums.SceneViewType.GameplayView);
        Assert.Equal(line, game.WaitForLine());
    }

    [Fact]
    public void A_book_started_over_joins_the_continue_row_last_also_after_a_restart()
    {
        using var game = TestGame.Start();
        // Starts the books in the order waltz, verel, thief. Resetting and reopening waltz must
        // then move it from first to last.
        foreach (var bookId in new[] { "waltz", "verel", "thief" })
        {
            game.OpenBook(bookId);
            game.GoHome();
        }

        var isReset = false;
        game.Books.ResetBook("waltz", () => isReset = true);
        // The reset ends through its callback, and the book must not be opened again before that.
        game.Until(() => isReset);
        game.OpenBook("waltz");
        game.GoHome();
        // Intersect keeps the order of the row itself and drops the books that this test did not
        // start, so the comparison checks the order too.
        var started = game.Row("continue").Intersect(["waltz", "verel", "thief"]);
        Assert.Equal(["verel", "thief", "waltz"], started);

        game.Restart();
        game.WaitForText("Recommended");
        Assert.Equal(started, game.Row("continue").Intersect(["waltz", "verel", "thief"]));
    }

    [Fact]
    public void A_finished_last_book_heads_the_page_but_cannot_be_played_from_there()
    {
        using var game = TestGame.Start();
        var finished = false;
        // The chapter is finished from the callback of its opening, because the second request
        // needs the first to have succeeded.
        game.Books.OpenChapterRequest("waltz", "ch_1", () => game.Books.FinishChapterRequest("waltz", "ch_1", () => finished = true), null);
        game.Until(() => finished);
        GameManager.GameState.BookManagerState.LastPlayedBookId = "waltz";

        // Leaving the page and coming back makes it read the state that was just written.
        game.Tap("Library");
        game.Tap("Featured");
        game.Seconds(1);

        var head = game.Section("last_played");
        Assert.Equal(["The Winter Waltz", "Completed"], head.Texts().Intersect(["The Winter Waltz", "Completed"]));
        Assert.False(head.FindByName("play")!.Require<Button>().Interactable);
    }

    [Fact]
    public void A_finished_book_stays_in_the_continue_row_only_while_more_is_to_come()
    {
        using var game = TestGame.Start();
        game.WaitForText("Recommended");
        // Marks three books as both started and complete. Of these verel alone has more to come
        // and stays in the row.
        foreach (var bookId in new[] { "harbour", "verel", "withdrawn" })
        {
            GameManager.GameState.BookManagerState.Books[bookId] = new BookState();
            game.Get<InventoryManager>().GetBooksComplete().Add(bookId);
        }

        // Takes thief out of the featured category, so the row shows whether the event below
        // refreshed that section as well.
        Shelf.Book("thief").Category &= ~(int)Category.Featured;
        game.Bus.HandleBookCompleted("harbour");

        Assert.Equal(["verel"], game.Row("continue"));
        Assert.Equal(["harbour", "verel"], game.Row("featured"));
    }

    [Fact]
    public void A_release_shows_as_soon_as_a_weekday_or_as_a_countdown_that_survives_being_hidden()
    {
        using var game = TestGame.Start();
        game.WaitForText("Recommended");
        var card = game.Section("soon").Find<UIReleaseMini>()!;
        var chapter = game.Books.GetBookData("letters")!.Chapters[0];
        var (timer, soon) = (card.Node.FindByName("timer")!.Require<Label>(), card.Node.FindByName("soon")!);

        // Eight days ahead is too far for a weekday and shows as soon, three days gives the
        // weekday's name, and five hours gives a countdown.
        Announce(8 * 24 * Hour);
        Assert.True(soon.Active);

        Announce(3 * 24 * Hour);
        Assert.False(soon.Active);
        Assert.Equal($"{Time.UtcNow.AddDays(3).DayOfWeek}", timer.Text);

        Announce(5 * Hour);
        Assert.InRange(Left(), (5 * Hour) - 1, 5 * Hour);
        game.Tap("Library");
        game.Seconds(10);
        game.Tap("Featured");
        // The label reads "..." until the countdown is running again, and that text can't be
        // parsed.
        game.Until(() => timer.Text != "...");
        var resumed = Left();
        // Ten seconds away and the tab switches must be counted: of 18000 seconds, 17987 to 17991
        // may be left.
        Assert.InRange(resumed, (5 * Hour) - 13, (5 * Hour) - 9);
        game.Seconds(3.5);
        // The text holds whole seconds, so 3.5 seconds of play take three off it.
        Assert.Equal(resumed - 3, Left());

        // Turns a text such as 04:59:59 into 17999 seconds; the invariant culture keeps the
        // parsing independent of the machine.
        double Left() => TimeSpan.Parse(timer.Text, System.Globalization.CultureInfo.InvariantCulture).TotalSeconds;

        // Sets the wait together with the moment it counts from, so each call starts afresh from
        // now, then gives the card 20 frames to show it.
        void Announce(long seconds)
        {
            (chapter.ReleaseAfter, chapter.ServerTimestampMillis) = (seconds, Time.UnixMilliseconds);
            card.SetData("letters", seconds);
            game.Frames(20);
        }
    }
}
