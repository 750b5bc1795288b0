/*
 * Derives the number of unseen games from a stored count and tells one listener through Later.Run,
 * while opening the showcase marks them seen.
 */
namespace Amberlane.Sdk;

/// <summary>A showcase of made-up games, which are news until the player has seen them.</summary>
public sealed class LocalShowcase : IOrbikShowcase
{
    public const string ScreenName = "Showcase";

    private const string SeenKey = "local_showcase_seen";
    private const int Games = 2;

    private Action<int>? _listener;

    public void SetListener(Action<int> didReceiveNewShowcaseContent)
    {
        _listener = didReceiveNewShowcaseContent;
        Announce(Games - Preferences.GetInt(SeenKey));
    }

    public void Announce(int newEvents) => Later.Run(() => _listener?.Invoke(newEvents));

    public void presentShowcase(Action onClosed)
    {
        // Storing 2 announces nothing; the listener hears 2 - 2 = 0 at the next SetListener.
        Preferences.SetInt(SeenKey, Games);
        LocalScreen.Open(ScreenName).Exit("close", onClosed);
    }
}
