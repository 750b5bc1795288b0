/*
 * Opens the pages that lie outside the story, such as review, support and showcase, and checks
 * what the player sees when they work or fail. StaysBusy confirms after a flow that no loading
 * pop-up is left behind. The last test walks through the local screens in two languages, and its
 * Look helper waits for each, takes a picture, checks the labels and leaves.
 */
using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

public sealed class PagesTests
{
    /// <summary>
    /// A failed review opens the store page once, but an address that is not on the web, such as a
    /// file path, is not opened.
    /// </summary>
    [Theory]
    [InlineData(ReviewErrorCode.None, "https://store.example/amberlane", 0)]
    [InlineData(ReviewErrorCode.RequestFailed, "https://store.example/amberlane", 1)]
    [InlineData(ReviewErrorCode.LaunchFailed, "https://store.example/amberlane", 1)]
    [InlineData(ReviewErrorCode.LaunchFailed, "file:///etc/passwd", 0)]
    public void A_review_that_cannot_run_opens_the_store_page_if_it_is_on_the_web(ReviewErrorCode error, string page, int opened)
    {
        using var game = TestGame.Start();
        game.ExpectError("[GooglePlaySdkTools]");
        ConfigManager.AppSettingsData.Market = new MarketData { Android = page };
        game.Services.Review.Error = error;

        // Begins as "None" and is overwritten by the failure's message, so one comparison with the
        // error's name covers success and failure alike.
        var ended = nameof(ReviewErrorCode.None);
        var flow = game.Plugins.StartReviewFlow().Catch(failure => ended = failure.Message);
        // The review screen has to be answered when there is no error; otherwise the flow ends on
        // its own.
        if (error == ReviewErrorCode.None)
        {
            game.TapOn(LocalReview.ScreenName, "send");
        }

        game.Await(flow);
        Assert.Equal((error.ToString(), opened), (ended, game.OpenedPages.Count));
        Assert.False(game.StaysBusy());
    }

    /// <summary>
    /// Ukrainian devices get the Russian page and language, while English has no language prefix in
    /// its path.
    /// </summary>
    [Theory]
    [InlineData("English", null, "knowledge/18218/request", "en")]
    [InlineData("Ukrainian", null, "ru/knowledge/18218/request", "ru")]
    [InlineData("English", "No route", "knowledge/18218/request", "en")]
    public void The_support_page_shows_once_it_has_loaded(string deviceLanguage, string? error, string path, string language)
    {
        using var game = TestGame.Start(StartAt.Notice, language: deviceLanguage);
        // Support is not initialized while the notice is up, so the call must throw here instead
        // of opening a page.
        Assert.Equal("Call init first!", Assert.Throws<InvalidOperationException>(game.Plugins.LoadWickSupport).Message);
        game.PassNotice();
        game.WaitForStartUp();
        game.ExpectError("Failed with message No route");
        var support = game.Services.Support;
        support.LoadError = error;

        game.Bus.HandleShowLoadingPopUp();
        game.Plugins.LoadWickSupport();
        Assert.False(game.StaysBusy());
        Assert.Equal((game.Settings.SupportAddress + path, language), (support.Url, support.Context!.Language));
        // The player's id is on the page, so seeing it means that the page is shown. After a load
        // error it must stay hidden.
        Assert.Equal(error == null, game.Sees(NetworkManager.UserId));
    }

    /// <summary>
    /// The version is what stands before the slash in the system's text, and the two blanks after
    /// 12 belong to the expected result.
    /// </summary>
    [Fact]
    public void The_device_is_described_by_its_version_and_model() =>
        Assert.Equal("12  | Slate", WickSupport.DeviceInfo("Android OS 12 / API-31 (build/7)", "Slate"));

    [Fact]
    public void The_showcase_keeps_its_badge_until_it_has_been_seen()
    {
        using var game = TestGame.Start();
        game.Services.Showcase.Announce(0);
        game.Frames();
        Assert.Equal(2, game.Plugins.ShowcaseNewEventsCount);

        // No count can be -1, so a callback that never ran would not pass for a cleared badge.
        var countAtClose = -1;
        game.Plugins.OpenShowcase(() => countAtClose = game.Plugins.ShowcaseNewEventsCount);
        game.TapOn(LocalShowcase.ScreenName, "close");
        Assert.False(game.StaysBusy());
        // The count is read again after a restart to show that having seen the events is
        // remembered.
        game.Restart();
        Assert.Equal((0, 0), (countAtClose, game.Plugins.ShowcaseNewEventsCount));
    }

    /// <summary>
    /// The Russian word is a stem without its ending, so it matches whichever form a label uses.
    /// </summary>
    [Theory]
    [InlineData("English", "", "local")]
    [InlineData("Russian", "_ru", "локальн")]
    public void Every_stand_in_says_that_it_is_local(string language, string suffix, string word)
    {
        using var game = TestGame.Start(StartAt.Launch, language: language);
        // The consent screen is accepted first, because the rest of the start waits for it.
        Look(LocalConsent.ScreenName, "accept");
        game.PassNotice();
        game.WaitForStartUp();

        game.Plugins.ShowAd("Bank", Enums.AdType.BankCryAd, null, null);
        game.Seconds(1.5);
        Look(LocalVideo.ScreenName);
        game.Get<IOfferwall>().Show();
        game.Tap(game.WaitForScreen(LocalOfferwall.ScreenName).Part<Toggle>("lantern1"));
        Look(LocalOfferwall.ScreenName);
        game.Plugins.LoginFacebook();
        Look(LocalSocial.ScreenName);
        game.Plugins.LoadWickSupport();
        Look(LocalSupport.ScreenName);
        game.Plugins.OpenShowcase();
        Look(LocalShowcase.ScreenName);
        game.Plugins.StartReviewFlow();
        Look(LocalReview.ScreenName, "send");
        game.Seconds(1);
        game.Plugins.ShowBanner();
        // A reminder arrives written in the reader's language.
        var reminder = ReminderTexts.For(language == "Russian" ? "ru" : "en");
        game.Services.Push.Deliver("push", reminder.EnergyTitle, reminder.EnergyText);
        Look(LocalMediation.BannerName, "banner");
        game.Plugins.HideBanner();
        game.TapOn(Toast.ScreenName, "toast");
        game.Get<BankManager>().Purchase("crystals_150");
        Look(LocalStore.ScreenName, "cancel");

        // Leaves through the named part, so the next screen starts from a clear view. The suffix
        // keeps the pictures of the two languages apart.
        void Look(string name, string exit = "close")
        {
            var screen = game.WaitForScreen(name);
            game.Picture(name + suffix);
            var labels = screen.Node.FindAll<Label>().Where(label => label.IsLive).ToList();
            Assert.Contains(labels, label => label.Text.Contains(word, StringComparison.OrdinalIgnoreCase));
            // A label that has a term but no text is a missing translation; labels without a term
            // may be empty.
            Assert.DoesNotContain(labels, label => label.Term != "" && label.Text == "");
            game.TapOn(name, exit);
        }
    }
}
