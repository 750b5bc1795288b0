/*
 * Checks text fit by swapping in the longest texts and walking the screens. Both theories start a
 * game, then build a LongestTexts, which rewrites the book terms that the game holds and does so
 * again whenever the terms change, until it is disposed. The first lets a Reader play a book
 * through; the second opens the menu and windows itself. Misfits gather in a sorted set and are
 * asserted only at the end, so one failure lists them all.
 */
namespace Amberlane.Game.Tests;

/// <summary>
/// Each book read once, in each language, with every text of a book as long as the longest of its kind: every box that
/// the reading passes, from the lines and answers to the looks, the dressing room, the chapter's end and the menu,
/// must hold it whole, wrapped, shrunk or ended with "…" as its template says.
/// </summary>
public sealed class LongestTextTests
{
    public static TheoryData<string, string> Readings
    {
        get
        {
            var readings = new TheoryData<string, string>();
            // A book without a chapters folder has nothing to read; its preview is still checked
            // below.
            foreach (var id in LibraryCheck.BookIds.Where(id => Directory.Exists(Path.Combine(Repository.Content, "books", id, "chapters"))))
            {
                readings.Add(id, Languages.English);
                readings.Add(id, "Russian");
            }

            return readings;
        }
    }

    [Theory]
    [MemberData(nameof(Readings))]
    public void Every_box_that_a_reading_passes_holds_the_longest_text_of_its_kind(string bookId, string language)
    {
        using var game = ReadingTests.StartReading(bookId, language, out var chapters);
        // Declared after the game, so it is disposed first and stops listening for term changes
        // before the game goes.
        using var longest = new LongestTexts();
        var reader = new Reader(game, bookId);

        // One reading with nothing wanted: choices avoid achievements where they can, then take
        // the least-taken way.
        reader.ReadBook(chapters, []);
        // The reader has looked at each chapter's end before leaving it; this adds the menu it
        // returns to.
        reader.Clipped.UnionWith(game.ClippedTexts());

        Assert.True(reader.Clipped.Count == 0, "Texts that do not fit their boxes:\n" + string.Join("\n", reader.Clipped));
    }

    [Theory]
    [InlineData(Languages.English)]
    [InlineData("Russian")]
    public void The_menu_the_previews_and_the_windows_of_rewards_and_characters_hold_the_longest_texts_of_their_kinds(string language)
    {
        using var game = TestGame.Start(language: language);
        using var longest = new LongestTexts();
        var windows = game.Get<UIManager>();
        var clipped = new SortedSet<string>();

        foreach (var tab in new[] { "tab_featured", "tab_library", "tab_profile" })
        {
            game.Tap(LocalizationUtils.GetTranslation("ui/menu/" + tab)!);
            // Looks come before each scroll, so a tab is seen at 0, 6, 12 and 18 wheel steps.
            for (var page = 0; page < 4; page++)
            {
                Look();
                game.Wheel(Screen.Centre, down: 6);
            }
        }

        foreach (var bookId in LibraryCheck.BookIds)
        {
            windows.ShowWithData(Enums.UIBaseType.BookPreviewWindow, bookId);
            var preview = game.WaitFor<BookPreviewWindow>();
            Look();
            game.Tap(preview.Node.FindByName("expand")!);
            Look();
            // Closed fully, so that the next wait cannot find this book's preview.
            windows.Hide(Enums.UIBaseType.BookPreviewWindow);
            game.WaitForClosed<BookPreviewWindow>();
        }

        game.Tap(game.Find<UIRewardMenuButton>());
        var rewards = game.WaitFor<RewardWindow>().Node;
        foreach (var tab in new[] { "dailyTab", "videosTab", "questsTab", "achievementsTab" })
        {
            game.Tap(rewards.FindByName(tab)!);
            Look();
        }

        windows.Hide(Enums.UIBaseType.RewardWindow);
        game.WaitForClosed<RewardWindow>();
        game.OpenBook("harbour");
        game.WaitForLine();
        game.Tap(game.Find<CharactersWindowButton>());
        game.WaitFor<CharactersWindow>();
        Look();

        Assert.True(clipped.Count == 0, "Texts that do not fit their boxes:\n" + string.Join("\n", clipped));

        void Look()
        {
            // Gives the last tap or scroll time to take effect before texts are measured.
            game.Seconds(2);
            clipped.UnionWith(game.ClippedTexts());
        }
    }
}
