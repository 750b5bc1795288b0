/*
 * Links the player's social account and remembers it between runs. The user id lies in Preferences
 * and the token in Secrets; AuthCallback writes both and LogoutFacebook deletes both. InitFacebook
 * moves an old plain token, starts the SDK and, on a first launch, looks for a deferred deep link.
 * Login and logout both end by raising HandleFacebookAuthenticated with the SDK's current state.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

public sealed partial class PluginsManager
{
    private const string FBUserIdPrefsKey = "fbuserid";
    private const string FBAccessToken = "fbtoken";

    [Inject] private ISocialNetwork _social = null!;

    /// <summary>Empty when no account is linked.</summary>
    public static string FbSocialId => Preferences.GetText(FBUserIdPrefsKey);

    /// <summary>Secret: never log it.</summary>
    public static string FbTokenString => Secrets.Get(FBAccessToken) ?? "";

    /// <summary>
    /// Judged by the stored id, not by the SDK's session, so it can be true while
    /// _social.IsLoggedIn is false.
    /// </summary>
    public bool IsFbLoggedInBefore => FbSocialId.Length > 0;

    public void LoginFacebook()
    {
        // With an id already stored nothing happens, and no authentication event is raised either.
        if (!IsFbLoggedInBefore)
        {
            _social.LogIn(["public_profile", "email"], AuthCallback);
        }
    }

    /// <summary>Run once the game has started: another device may have taken the identity since the last run.</summary>
    public void CheckStoredLogin()
    {
        if (IsFbLoggedInBefore)
        {
            _networkManager.AppStoredLinkCheckRequest();
        }
    }

    public void LogoutFacebook()
    {
        if (IsFbLoggedInBefore)
        {
            Preferences.Delete(FBUserIdPrefsKey);
            Secrets.Delete(FBAccessToken);
            Preferences.Save();
        }

        // Checked apart from the stored identity, because a session can exist without a stored id
        // and the other way round.
        if (_social.IsLoggedIn)
        {
            _social.LogOut();
        }

        _eventManager.HandleFacebookAuthenticated(_social.IsLoggedIn);
    }

    /// <summary>Earlier versions kept the token among the plain preferences.</summary>
    private static void ProtectStoredToken()
    {
        if (Preferences.Has(FBAccessToken))
        {
            // Stored in Secrets before the plain copy goes, so an interruption in between leaves
            // two copies rather than none.
            Secrets.Set(FBAccessToken, Preferences.GetText(FBAccessToken));
            Preferences.Delete(FBAccessToken);
            Preferences.Save();
        }
    }

    private IEnumerator InitFacebook()
    {
        GameLogger.Log("[TEST] " + LogTag + " InitFacebook");
        ProtectStoredToken();
        if (!_social.IsInitialized)
        {
            var initialized = new Promise();
            // The promise turns the SDK's callback into something this routine can yield on.
            _social.Init(initialized.Resolve);
            yield return initialized;
        }

        _social.ActivateApp();
        // A book already named by the tracker's link wins, and later launches never fetch a
        // deferred link.
        if (string.IsNullOrEmpty(DefaultBookId) && _gameManager.IsFirstLaunch)
        {
            var fetched = new Promise<DeferredAppLink?>();
            _social.FetchDeferredAppLink(fetched.Resolve);
            yield return fetched.Then(TakeDeferredLink);
        }
    }

    private void TakeDeferredLink(DeferredAppLink? result)
    {
        const string Prefix = "[Facebook] FetchDeferredAppLinkData ";
        // TargetUrl is preferred and Url is the fallback; an empty TargetUrl counts as missing. A
        // null result, or both addresses empty, ends in the log entry below.
        if ((result?.TargetUrl is { Length: > 0 } target ? target : result?.Url) is not { Length: > 0 } link)
        {
            GameLogger.NetLogMessage($"{Prefix}is Null or Empty. ResultError: {result?.Error}");
            return;
        }

        GameLogger.NetLogMessage($"{Prefix}received: {result?.Url}");
        TakeDeepLink(link);
        GameLogger.NetLogMessage($"{Prefix}bookID = {DefaultBookId}");
    }

    private void AuthCallback()
    {
        if (_social is { IsLoggedIn: true, CurrentAccessToken: { } token })
        {
            GameLogger.Log(token.UserId);
            foreach (var permission in token.Permissions)
            {
                GameLogger.Log(permission);
            }

            Preferences.SetText(FBUserIdPrefsKey, token.UserId);
            Preferences.Save();
            Secrets.Set(FBAccessToken, token.TokenString);
            // Posted after the id and token are stored, so the request finds the new identity in
            // place.
            Runtime.Current.Jobs.Post(() => _networkManager.AppLinkCheckRequest());
        }
        else
        {
            GameLogger.Log("User cancelled login");
        }

        // Raised after a cancelled login too, so whoever waits for the outcome hears of it.
        _eventManager.HandleFacebookAuthenticated(_social.IsLoggedIn);
    }

    private void LogSocialPurchase(OrbikBankProduct product)
    {
        try
        {
            var parameters = new Dictionary<string, object> { ["sku"] = product.sku };
            // Prices come in millionths of the currency unit: 4990000 becomes 4.99.
            _social.LogPurchase(product.priceMicros / 1_000_000f, product.currency, parameters);
        }
        catch (Exception error)
        {
            // A failed report is logged and goes no further, so it cannot disturb the purchase
            // that called it.
            NetLog(error);
        }
    }
}
