namespace Amberlane.Game;

/// <summary>A full screen that slides up over a book. In the menu it is a page above the bottom bar, and does not move.</summary>
public abstract class SlidingWindow : UIBase
{
    private const float HiddenY = -2400;
    private const float MenuBarHeight = 173;
    private const float SafeAreaShare = 0.03f;

    [Inject] private SceneViewManager _sceneViewManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;

    [Bound] private Node _panel = null!;
    [Bound] private float _animDuration = 0.3f;

    /// <summary>The window's name in the log if it keeps the advertising banner away while it is open.</summary>
    protected virtual string? BannerBlocker => null;

    private bool IsInMenu => _sceneViewManager.CurrentViewType == Enums.SceneViewType.MenuView;

    private bool BlocksBanner => BannerBlocker != null && _sceneViewManager.CurrentViewType == Enums.SceneViewType.GameplayView;

    public override void Initialize() => PutAway();

    public override void SetData(object? data)
    {
    }

    protected override IEnumerator DoShowAnimation()
    {
        Node.Active = true;
        if (BlocksBanner)
        {
            _pluginsManager.SuspendBanner();
            GameLogger.Log($"Hide banner from {BannerBlocker}");
        }

        _panel.AnchorMin = new Vector2(0, IsInMenu && SetPanelBounds.HasSafeArea ? SafeAreaShare : 0);
        _panel.SetBottom(IsInMenu ? MenuBarHeight : 0);
        _panel.SetTop(0);
        if (!IsInMenu)
        {
            PutAway();
            yield return _panel.MoveLocalYTo(0, _animDuration);
        }
    }

    protected override IEnumerator DoHideAnimation()
    {
        if (!IsInMenu)
        {
            yield return _panel.MoveLocalYTo(HiddenY, _animDuration);
        }

        PutAway();
        if (BlocksBanner)
        {
            if (_pluginsManager.ResumeBanner())
            {
                GameLogger.Log($"Show banner from {BannerBlocker}");
            }
        }

        Node.Active = false;
    }

    private void PutAway() => _panel.LocalPosition = _panel.LocalPosition with { Y = HiddenY };
}
