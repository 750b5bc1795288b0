/*
 * Opens the publisher's showcase and keeps the count for its badge. InitShowcase, called from
 * InitOrbik, registers the listener that raises the count, and closing the showcase resets it.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

public sealed partial class PluginsManager
{
    [Inject] private IOrbikShowcase _showcase = null!;

    /// <summary>The number on the showcase's badge.</summary>
    public int ShowcaseNewEventsCount { get; private set; }

    public void OpenShowcase(Action? onCloseCallback = null)
    {
        // The loading pop-up stays up for as long as the showcase is open; the close callback
        // takes it down last.
        _eventManager.HandleShowLoadingPopUp();
        _showcase.presentShowcase(() =>
        {
            GameLogger.Log("OrbikShowcase closed callback");
            ShowcaseNewEventsCount = 0;
            onCloseCallback?.Invoke();
            _eventManager.HandleShowcaseClosed();
            _eventManager.HandleHideLoadingPopUp();
        });
    }

    private void InitShowcase() => _showcase.SetListener(didReceiveNewShowcaseContent);

    private void didReceiveNewShowcaseContent(int numberOfNewEvents)
    {
        GameLogger.Log($"Received new events in OrbikShowcase - {numberOfNewEvents}");
        // A new count replaces the old one, so 3 and then 2 shows 2, while a report of zero leaves
        // the badge alone.
        if (numberOfNewEvents > 0)
        {
            ShowcaseNewEventsCount = numberOfNewEvents;
        }
    }
}
