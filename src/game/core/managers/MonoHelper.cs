/*
 * Forwards the engine's notifications to the bus once the component has started.
 */
namespace Amberlane.Game;

/// <summary>Turns the engine's start, pause, focus and quit notifications into bus events.</summary>
public sealed class MonoHelper : Component
{
    [Inject] private EventManager _eventManager = null!;

    protected override void OnStarted()
    {
        // Subscribing comes before the start is raised, so a pause or quit that arises during the
        // start handlers is still forwarded.
        Runtime.Current.PauseChanged += OnPauseChanged;
        Runtime.Current.FocusChanged += _eventManager.HandleApplicationFocus;
        Runtime.Current.Quitting += OnQuitting;
        _eventManager.HandleApplicationStart();
        GameLogger.Log("OnApplicationStart");
    }

    private void OnPauseChanged(bool paused)
    {
        // The log line follows the handlers, and is missing if one throws.
        _eventManager.HandleApplicationPause(paused);
        GameLogger.Log($"OnApplicationPause {paused}");
    }

    private void OnQuitting()
    {
        _eventManager.HandleApplicationQuit();
        GameLogger.Log("OnApplicationQuit");
    }
}
