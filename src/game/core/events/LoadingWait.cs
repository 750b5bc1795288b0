namespace Amberlane.Game;

/// <summary>
/// One show of the loading pop-up, for a flow that more than one party may end: only the first end hides it, so the
/// count of shows is never taken down twice for one of them.
/// </summary>
public sealed class LoadingWait
{
    private EventManager? _eventManager;

    internal LoadingWait(EventManager eventManager)
    {
        _eventManager = eventManager;
        eventManager.HandleShowLoadingPopUp();
    }

    public bool IsOver => _eventManager == null;

    public void End()
    {
        var eventManager = _eventManager;
        _eventManager = null;
        eventManager?.HandleHideLoadingPopUp();
    }
}
