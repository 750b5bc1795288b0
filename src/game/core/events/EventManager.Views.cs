/*
 * Passes loader progress and requests to show panels, views and animations to whatever has
 * subscribed. Callers raise through the Handle methods, which add no state, checks or thread
 * switch, so subscribers run on the caller's thread.
 */
namespace Amberlane.Game;

public sealed partial class EventManager
{
    /// <summary>
    /// The argument is a callback for the subscribers to run, and the bus does not run it itself.
    /// Without a subscriber it is dropped, so no flow may depend on it before one exists; two
    /// subscribers would both receive it.
    /// </summary>
    public event Action<Action>? LoaderAnimationStart;
    public event Action<Enums.LoaderStateEnum, float>? LoaderStateUpdated;
    /// <summary>
    /// Independent of LoaderStateUpdated: raising one does not raise the other. The loaded size
    /// comes before the maximum, and neither is checked.
    /// </summary>
    public event Action<Enums.LoaderStateEnum, float, float>? LoaderStateDetailedUpdated;
    public event Action? LoaderStateReset;
    public event Action? OnMainBundleLoaded;
    public event Action? OnShowGameInfoPanel;
    public event Action? OnShowFirstLaunchPanel;
    public event Action? OnShowNewVersionPanel;
    public event Action? OnShowMaintenancePanel;
    public event Action<Enums.SceneViewType>? OnSceneViewChanged;
    public event Action? OnShowSwitchViewAnimation;
    /// <summary>
    /// The flag tells whether to show the preview, so the same event also serves to hide it.
    /// </summary>
    public event Action<bool, string>? OnShowBookPreview;
    public event Action? OnShowcaseClosed;

    public void HandleLoaderAnimationStart(Action callback) => LoaderAnimationStart?.Invoke(callback);

    public void HandleLoaderStateUpdated(Enums.LoaderStateEnum state, float progress) =>
        LoaderStateUpdated?.Invoke(state, progress);

    public void HandleLoaderStateDetailedUpdated(Enums.LoaderStateEnum state, float loadedSize, float maxSize) =>
        LoaderStateDetailedUpdated?.Invoke(state, loadedSize, maxSize);

    public void HandleLoaderStateReset() => LoaderStateReset?.Invoke();

    public void HandleMainBundleLoaded() => OnMainBundleLoaded?.Invoke();

    public void HandleShowGameInfoPanel() => OnShowGameInfoPanel?.Invoke();

    public void HandleFirstLaunchPanel() => OnShowFirstLaunchPanel?.Invoke();

    public void HandleShowNewVersionPanel() => OnShowNewVersionPanel?.Invoke();

    public void HandleShowMaintenancePanel() => OnShowMaintenancePanel?.Invoke();

    public void HandleSceneViewChanged(Enums.SceneViewType viewType) => OnSceneViewChanged?.Invoke(viewType);

    public void HandleShowSwitchViewAnimation() => OnShowSwitchViewAnimation?.Invoke();

    public void HandleShowBookPreview(bool show, string bookId) => OnShowBookPreview?.Invoke(show, bookId);

    public void HandleShowcaseClosed() => OnShowcaseClosed?.Invoke();
}
