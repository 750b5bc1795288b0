namespace Amberlane.Game;

/// <summary>Switches between the loading screen, the menu and the reading screen; exactly one is visible.</summary>
public sealed class SceneViewManager(
    LoaderView.Factory loaderViewFactory,
    MenuView.Factory menuViewFactory,
    GameplayView.Factory gameplayViewFactory) : BaseManager
{
    private BaseView? _currentView;

    public Enums.SceneViewType CurrentViewType { get; private set; }

    public Enums.SceneViewType PreviousViewType { get; private set; }

    public override void Initialize() => GameLogger.Log("SceneViewManager Initialized");

    public override IEnumerator Start()
    {
        GameLogger.Log("SceneViewManager Started");
        ChangeSceneView(Enums.SceneViewType.LoaderView);
        yield return null;
    }

    /// <summary>Switches at once, also to the view that is current.</summary>
    public void ChangeSceneView(Enums.SceneViewType sceneViewType)
    {
        LeaveCurrentView();
        PreviousViewType = CurrentViewType;
        CurrentViewType = sceneViewType;
        _currentView = sceneViewType switch
        {
            Enums.SceneViewType.LoaderView => loaderViewFactory.Create(),
            Enums.SceneViewType.MenuView => menuViewFactory.Create(),
            Enums.SceneViewType.GameplayView => gameplayViewFactory.Create(),
            _ => throw new ArgumentOutOfRangeException(nameof(sceneViewType)),
        };
        _currentView.Initialize();
        _currentView.Start();
        _currentView.View.Children[0].Active = true;
        if (sceneViewType == Enums.SceneViewType.MenuView)
        {
            ShowTopPanel();
        }

        _eventManager.HandleSceneViewChanged(CurrentViewType);
    }

    private void LeaveCurrentView()
    {
        if (_currentView == null)
        {
            return;
        }

        _currentView.View.Children[0].Active = false;
        if (CurrentViewType == Enums.SceneViewType.MenuView)
        {
            _uiManager.ForceHide(Enums.UIBaseType.TopPanel);
        }

        _currentView.Dispose();
        _currentView.LateDispose();
        _currentView = null;
    }

    private void ShowTopPanel()
    {
        _uiManager.SetData(Enums.UIBaseType.TopPanel, Enums.UILogoState.Base);

        // A panel that is still hiding drops the show, and the menu would be left without it.
        _uiManager.Show(Enums.UIBaseType.TopPanel).Then(panel => panel.ShowWhenIdle());
    }
}
