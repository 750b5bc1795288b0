namespace Amberlane.Sdk;

/// <summary>Writes what the publisher would be told to the log, and hands over the launch link as the attribution.</summary>
public sealed class LocalPublisher : IOrbikService, IOrbikTrackwell
{
    /// <summary>The deep link that the attribution carries.</summary>
    public string? Link { get; set; }

    public string? UserId { get; private set; }

    public void initWithParams(Action<string> onServerData, OrbikServiceParams parameters, OrbikExternalSDKParams external)
    {
        addLog($"Started for application {parameters.AppId}");
        Later.Run(() => onServerData("{}"));
    }

    public void onStart() => addLog("In the foreground");

    public void onStop() => addLog("In the background");

    public void setUserId(string? userId) => UserId = userId;

    public void addLog(string text) => Log.Info($"[Local publisher] {text}");

    public void trackRegistrationEvent() => addLog($"Registration of {UserId}");

    public void trackLoginEvent() => addLog($"Login of {UserId}");

    public void SetAttributionListener(Action<OrbikTrackwellAttribution?> listener) => Later.Run(() => listener(new(Link)));
}
