namespace Amberlane.Sdk;

/// <summary>The core of the publisher's SDK: its start, the player's identity and its own log.</summary>
public interface IOrbikService
{
    /// <param name="onServerData">Receives the publisher's data for this game, as JSON.</param>
    void initWithParams(Action<string> onServerData, OrbikServiceParams parameters, OrbikExternalSDKParams external);

    void onStart();

    void onStop();

    void setUserId(string? userId);

    void addLog(string text);
}
