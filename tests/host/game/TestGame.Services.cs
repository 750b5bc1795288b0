using Amberlane.Sdk;

namespace Amberlane.Testing;

public sealed partial class TestGame
{
    /// <summary>The stand-ins of the outside services, where a test chooses their outcomes. A restart makes new ones.</summary>
    public LocalServices Services => Runtime.Own<LocalServices>();

    /// <summary>Steps until a stand-in's screen is fully there.</summary>
    /// <param name="name">The stand-in's <c>ScreenName</c>.</param>
    public LocalScreen WaitForScreen(string name)
    {
        Until(() => LocalScreen.Find(name)?.Node.Require<Group>().Alpha >= 1, what: name);
        return LocalScreen.Find(name)!;
    }

    /// <summary>Taps a button of a stand-in's screen, and steps until its answer is given.</summary>
    public void TapOn(string screen, string button)
    {
        Tap(WaitForScreen(screen).Part<Button>(button));
        Frames(2);
    }

    /// <summary>Answers the store sheet that the game has opened, and steps until the game has no purchase pending.</summary>
    public void AnswerStore(PurchaseOutcome outcome = PurchaseOutcome.Success)
    {
        if (outcome == PurchaseOutcome.Failure)
        {
            ExpectError("onReceiveFailedPurchase");
        }

        Services.Store.Outcome = outcome;
        TapOn(LocalStore.ScreenName, outcome == PurchaseOutcome.Cancel ? "cancel" : "buy");
        Until(() => Get<Game.PluginsManager>().PendingTransactions.Count == 0);
    }

    /// <summary>Watches the advert that the game has started to its end.</summary>
    public void WatchVideo()
    {
        var video = WaitForScreen(LocalVideo.ScreenName);
        Until(() => video.IsDestroyed);
        Frames(2);
    }

    /// <summary>Closes the advert that the game has started before its reward.</summary>
    public void CloseVideo() => TapOn(LocalVideo.ScreenName, "close");

    /// <summary>Completes the offer on the offerwall that the game has opened, and goes back to the game.</summary>
    public void CompleteOffer()
    {
        WaitForScreen(LocalOfferwall.ScreenName).Node.FindAll<Toggle>().ForEach(lantern => Tap(lantern));
        TapOn(LocalOfferwall.ScreenName, "close");
    }

    /// <summary>Signs in under that name on the social login that the game has opened.</summary>
    public void SignIn(string name)
    {
        Tap(WaitForScreen(LocalSocial.ScreenName).Part<TextField>("name"));
        Type(name);
        TapOn(LocalSocial.ScreenName, "create");
        Until(() => Services.Social.IsLoggedIn);
    }

    partial void PassConsent()
    {
        // A first start without a link reports that to the remote error log.
        ExpectError("FetchDeferredAppLinkData is Null or Empty");
        if (!Services.Consent.IsAccepted)
        {
            TapOn(LocalConsent.ScreenName, "accept");
        }
    }
}
