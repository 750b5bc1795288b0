/*
 * Checks when the request for a rating appears, where a rating leads and what is remembered
 * between runs. A test puts its own triggers into the game settings, then sets them off by
 * finishing a chapter or by calling CheckTriggers. Four stars lead to the store's sheet and end
 * the asking, while three lead to support and leave later triggers alive. The record under DataKey
 * holds the triggers already used and the completed flag.
 */
using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

public sealed class RateUsTests
{
    private const string DataKey = "rate_us_data";

    [Fact]
    public void The_request_waits_for_the_menu_and_a_good_rating_ends_all_asking()
    {
        using var game = TestGame.Read(Spending.Chapter());
        ConfigManager.GameSettings!.Triggers = [AnyChapter("first", 1), AnyChapter("second", 1)];
        game.ReadToEnd();
        // Reading to the end must not bring the window up; it is due after FinishChapter.
        Assert.Null(game.Root.Find<RateUsWindow>());
        game.FinishChapter();
        game.WaitFor<RateUsWindow>();
        game.Picture("RateUsWindow");

        Rate(game, 4);
        game.Picture("RateUsWindow_rated");
        game.Tap("Rate");

        // The store's sheet takes those stars and asks for none again.
        Assert.Empty(game.WaitForScreen(LocalReview.ScreenName).Node.FindAll<Toggle>());
        game.TapOn(LocalReview.ScreenName, "send");
        game.WaitForClosed<RateUsWindow>();
        Assert.False(game.StaysBusy());
        Assert.Equal(["Result=4 ViewNumber=1"], game.Events("RateUs", "Result", "ViewNumber"));

        // The crash shows that the record was already stored. The second trigger is still unused,
        // but completed is true, so neither the number nor the list grows.
        game.Restart(crash: true);
        game.Get<RateUsManager>().CheckTriggers("harbour", "ch_3");
        Assert.Equal("""{"sequenceNumber":1,"completed":true,"triggers":["first"]}""", Preferences.GetText(DataKey));
    }

    [Fact]
    public void A_poor_rating_leads_to_support_and_the_next_trigger_asks_afresh()
    {
        using var game = TestGame.Start(language: "Russian");
        var manager = game.Get<RateUsManager>();
        ConfigManager.GameSettings!.ShowOnChapterComplete = true;
        ConfigManager.GameSettings.Triggers = [AnyChapter("first", 1), AnyChapter("second", 1)];
        manager.CheckTriggers("harbour", "ch_1");
        game.Seconds(0.5);
        // Stars set before the test has waited for the window must not stick: none is lit once it
        // is ready.
        game.Find<RateUsWindow>().SetRate(5);
        game.WaitFor<RateUsWindow>();
        game.Picture("RateUsWindow.ru");
        Assert.Equal(0, LitStars(game));

        Rate(game, 5);
        // Three after five has to put two stars out again, because Rate compares the number of lit
        // stars exactly.
        Rate(game, 3);
        game.Tap("Оценить");
        game.Seconds(0.3);
        game.Picture("RateUsWindow_excuse.ru");
        Assert.Empty(game.Events("RateUs"));
        game.Tap("Написать в поддержку");
        game.TapOn(LocalSupport.ScreenName, "close");
        game.WaitForClosed<RateUsWindow>();

        manager.CheckTriggers("harbour", "ch_2");
        game.Tap(game.WaitFor<RateUsWindow>().Node.FindByName("close")!);
        game.WaitForClosed<RateUsWindow>();
        // Closing the window without a star still counts as a view, with result 0.
        Assert.Equal(["Result=3 ViewNumber=1", "Result=0 ViewNumber=2"], game.Events("RateUs", "Result", "ViewNumber"));
    }

    [Fact]
    public void A_trigger_fires_once_at_its_own_chapter_even_after_a_damaged_record()
    {
        using var game = TestGame.Start(prepare: _ => Preferences.SetText(DataKey, "{ not json"));
        var manager = game.Get<RateUsManager>();
        // Replaces the damaged text with a valid record, so that the loop can parse it even after
        // a check that fires nothing.
        manager.SaveData();
        ConfigManager.GameSettings!.Triggers =
        [
            AnyChapter("later", 2),
            new() { Id = "unknown", Type = "sometimes" },
            new() { Id = "fourth", Type = "book_chapter", BookId = "harbour", Chapters = 4 },
        ];
        (string Book, string Chapter, int Fired)[] ends =
            [("harbour", "ch_40", 0), ("verel", "ch_4", 0), ("harbour", "CH_4", 1), ("harbour", "ch_4", 1)];
        // ch_40 begins with ch_4 but is another chapter, and verel is another book, so both leave
        // the count at 0. CH_4 fires, as case is ignored, and the same chapter again adds nothing.
        foreach (var (book, chapter, fired) in ends)
        {
            manager.CheckTriggers(book, chapter);
            Assert.Equal(fired, Json.Read<RateUsData>(Preferences.GetText(DataKey))!.sequenceNumber);
        }
    }

    private static GameSettingsData.Trigger AnyChapter(string id, int chapters) =>
        new() { Id = id, Type = "any_chapter", Chapters = chapters };

    private static int LitStars(TestGame game) =>
        game.Find<RateUsWindow>().Node.FindAll<RateUsStarWidget>().Count(star => star.IsLit);

    private static void Rate(TestGame game, int stars)
    {
        game.Tap(game.Find<RateUsWindow>().Node.FindByName($"rate_{stars}")!);
        game.Seconds(1);
        Assert.Equal(stars, LitStars(game));
    }
}
