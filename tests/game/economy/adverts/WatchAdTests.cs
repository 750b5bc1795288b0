/*
 * Covers the window that offers an advert before a book opens. StartOpening brings the game to
 * that window, and each test then taps a button and waits for the book's first text. The advert
 * may play, fail or be missing, but the player must reach the book.
 */
namespace Amberlane.Game.Tests;

public sealed class WatchAdTests
{
    [Theory]
    [InlineData("English", "watch")]
    [InlineData("Russian", "close")]
    public void Either_button_shows_the_advert_and_then_the_book_opens(string language, string button)
    {
        using var game = StartOpening(language);
        game.PictureIn(language, "WatchAdWindow");

        game.Tap(game.Find<WatchAdWindow>().Node.FindByName(button)!);
        game.WatchVideo();

        game.WaitForText("Tea?");
        game.WaitForClosed<WatchAdWindow>();
        Assert.False(game.StaysBusy());
    }

    [Fact]
    public void A_failed_advert_can_be_tried_again_and_with_none_left_the_book_opens()
    {
        using var game = StartOpening(Languages.English);
        game.Services.Adverts.ShowError = "No fill";
        // The first tap meets the error and leaves the window open. The second finds no advert
        // left, and the book opens without one.
        game.Services.Adverts.HasInterstitials = false;
        game.Tap("Watch and read on");
        Assert.False(game.StaysBusy());
        game.Seconds(2);
        Assert.True(game.Windows.IsOpened(Enums.UIBaseType.WatchAdWindow));

        game.Tap("Watch and read on");

        game.WaitForText("Tea?");
        game.WaitForClosed<WatchAdWindow>();
    }

    private static TestGame StartOpening(string language)
    {
        var game = TestGame.Start(book: ShopTests.PaidChoice, language: language);
        // The advert must be ready before the book is opened, because with none available the book
        // would open without the window.
        game.Until(() => game.Plugins.IsAdAvailable(Enums.AdType.ChapterStartAd));
        // With zero finished chapters required, a new player gets the advert too.
        ConfigManager.MainConfigData.Ads!.ChapterOpen!.ChaptersFinished = 0;
        game.Books.OpenBook(TestBook.Id, fromStart: false, "Test", () => { });
        game.WaitFor<WatchAdWindow>();
        return game;
    }
}
