using Amberlane.Sdk;

namespace Amberlane.Game;

// The start of the publisher's SDK, the player's identity in it, and the deep link that it brings.
public sealed partial class PluginsManager
{
    private const string APP_ID = "418";
    private const int AppNumber = 418;

    [Inject] private IOrbikTrackwell _tracker = null!;

    /// <summary>The last deep link; null when none came.</summary>
    public string? ReceivedDeepLink { get; private set; }

    /// <summary>The book that the deep link names; empty when it names none, null when no link came.</summary>
    public string? DefaultBookId { get; private set; }

    private IEnumerator InitOrbik()
    {
        GameLogger.Log(LogTag + " Init Orbik");
        var parameters = new OrbikServiceParams(APP_ID, _settings.PublisherSecret)
        {
            BillingType = "google",
            PushNotificationsSenderId = _settings.PushSenderId,
            PushIcon = SmallIcon,
            PushLargeIcon = "app_icon",
        };
        var external = new OrbikExternalSDKParams
        {
            Tracker = new OrbikTrackwellParams(_settings.TrackerAppId, ForwardMetrics: true, Debug: false),
            AttributionDeveloperKey = _settings.AttributionKey,
            TrackingAuthorisationWaitSeconds = 15,
        };
        _orbikService.initWithParams(LoadServerDataDelegate, parameters, external);
        InitShowcase();
        InitVideo();
        _store.Listener = this;

        // The tracker calls on a thread of its own, where no game is current.
        var jobs = Runtime.Current.Jobs;
        _tracker.SetAttributionListener(attribution => jobs.Post(() => HandleDeepLink(attribution)));
        yield return null;
    }

    private void LoadServerDataDelegate(string json) => _orbikService.addLog("Received server data: " + json);

    private void OrbikRegisterNewUser() => Identify(_tracker.trackRegistrationEvent, GameLogger.LogError);

    private void OrbikAuthorizeUser() => Identify(_tracker.trackLoginEvent, GameLogger.Log);

    private void Identify(Action track, Action<string> logFailure)
    {
        try
        {
            _orbikService.setUserId(NetworkManager.UserId);
            track();
        }
        catch (Exception error)
        {
            _orbikService.addLog(error.ToString());
            logFailure(error.ToString());
        }
    }

    private void HandleDeepLink(OrbikTrackwellAttribution? attribution)
    {
        if (attribution?.Deeplink is not { Length: > 0 } link)
        {
            GameLogger.Log("[Orbik] Deeplink is Null or Empty.");
            return;
        }

        GameLogger.Log("[Orbik] Deeplink received: " + link);
        TakeDeepLink(link);
        GameLogger.Log("[Orbik] Deeplink bookID = " + DefaultBookId);
    }

    private void TakeDeepLink(string link) =>
        (ReceivedDeepLink, DefaultBookId) = (link, StringUtils.GetQueryParamFromDeepLink(link, "bookID"));
}
