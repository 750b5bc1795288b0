/*
 * Plays the Facebook login, logout and sign-in through a running game, then searches the data
 * folder and the log for secrets. The answers arrive on the game's bus, while the id and token are
 * read from static members of PluginsManager, so they can be compared across a restart.
 */
using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

public sealed class SocialTests
{
    [Fact]
    public void A_login_links_the_account_and_lasts_until_the_logout()
    {
        using var game = TestGame.Start();
        List<bool> answers = [];
        game.Bus.OnFacebookAuthenticated += answers.Add;

        game.Plugins.LoginFacebook();
        // Closing the screen counts as an answer too: it puts the false in the list, and the later
        // sign-in adds the true.
        game.TapOn(LocalSocial.ScreenName, "close");
        Assert.False(game.Plugins.IsFbLoggedInBefore);

        game.Plugins.LoginFacebook();
        game.SignIn("Rosalind");
        game.Until(() => game.Network.Count("/link/commit") == 1);
        Assert.Equal([false, true], answers);
        var identity = PluginsManager.FbSocialId;

        game.Restart();
        game.Plugins.LoginFacebook();
        // The stored login still holds after the restart, so asking again opens no screen.
        Assert.Null(LocalScreen.Find(LocalSocial.ScreenName));
        game.Plugins.LogoutFacebook();
        Assert.Equal(("", ""), (PluginsManager.FbSocialId, PluginsManager.FbTokenString));

        game.Plugins.LoginFacebook();
        game.Tap("Rosalind");
        game.Until(() => game.Plugins.IsFbLoggedInBefore);
        Assert.Equal(identity, PluginsManager.FbSocialId);
    }

    [Fact]
    public void No_token_or_key_is_logged_or_stored_in_the_clear()
    {
        using var game = TestGame.Start(prepare: game =>
        {
            game.Settings = game.Settings with { PublisherSecret = "hush-1", MediationKey = "hush-2", AttributionKey = "hush-3" };
            Preferences.SetText("fbtoken", "hush-4");
        });
        Assert.Equal("hush-4", PluginsManager.FbTokenString);
        game.Plugins.LoginFacebook();
        game.SignIn("Rosalind");
        game.Seconds(2);

        var files = Directory.GetFiles(game.Runtime.Options.DataFolder).Select(File.ReadAllText);
        // The prefix shared by the four planted values finds them all in one search; the token
        // issued by the sign-in has no known text, so it is looked for by its current value.
        Assert.All(
            files.Concat(game.Log.Select(line => line.Text)),
            text => Assert.False(text.Contains("hush-") || text.Contains(PluginsManager.FbTokenString), text));
    }
}
