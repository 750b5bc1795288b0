/*
 * Starts the game with scripted consent and link services. One test follows the agreement through
 * errors, acceptance and a crash, and the other checks which book a link puts first.
 */
using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

public sealed class ConsentTests
{
    [Fact]
    public void Nothing_starts_before_the_agreement_which_is_asked_again_after_an_error_and_never_after_acceptance()
    {
        using var game = TestGame.Start(StartAt.Launch, prepare: game => game.Services.Consent.ErrorsAhead = 2);
        game.WaitForScreen(LocalConsent.ScreenName);
        game.Seconds(10);
        Assert.Equal(0, game.Logged("Init Orbik"));
        Assert.Empty(game.Network.Requests);

        game.PassNotice();
        game.WaitForStartUp();
        Assert.True(game.Plugins.ShouldShowCCPABtn);
        Assert.False(game.Plugins.IsCCPACurrentlyActive);
        game.Plugins.SetUserChangedCCPAPrefrences(true);

        game.Restart(StartAt.Launch, crash: true);
        // The log count runs on across the restart, so 2 means that the second run's plugins have
        // started. Before that, a missing consent screen would prove nothing.
        game.Until(() => game.Logged("PluginsManager Started") == 2);
        Assert.Null(LocalScreen.Find(LocalConsent.ScreenName));
        Assert.True(game.Plugins.IsCCPACurrentlyActive);
    }

    /// <summary>
    /// The launch link wins over the deferred one, which counts when the launch link is empty. An
    /// unknown book or a link without bookID falls back to "harbour".
    /// </summary>
    [Theory]
    [InlineData("amberlane://open?from=mail&bookID=verel&x=1", null, "verel")]
    [InlineData("amberlane://open?bookID=verel", "amberlane://open?bookID=letters", "verel")]
    [InlineData("", "amberlane://open?bookID=verel", "verel")]
    [InlineData("amberlane://open?bookID=unheard_of", null, "harbour")]
    [InlineData("amberlane://open?from=mail", null, "harbour")]
    public void A_link_names_the_first_book(string launchLink, string? deferredLink, string book)
    {
        using var game = TestGame.Start(StartAt.FirstBook, prepare: game =>
        {
            game.ExpectError("Deeplink received");
            game.ExpectError("FetchDeferredAppLinkData");
            game.Settings = game.Settings with { LaunchLink = launchLink };
            game.Services.Social.DeferredLink = new(deferredLink);
        });

        Assert.Equal(book, game.Books.DefaultBookId);
    }
}
