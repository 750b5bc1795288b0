namespace Amberlane.Game;

// Windows that open over one another each borrow the logo corner for their way out, and give it back in reverse order.
public sealed partial class TopPanel
{
    private const float HideAfterBankSeconds = 1;

    private readonly Stack<TopPanelState> _states = [];

    [Inject] private TimeManager _timeManager = null!;

    private DelayedAction? _pendingHide;

    private bool IsReading => _sceneViewManager.CurrentViewType == Enums.SceneViewType.GameplayView;

    /// <summary>Open or sliding in, and not about to leave.</summary>
    private bool IsStaying => IsOpened() != IsAnimating() && _pendingHide == null;

    private void FollowWindows()
    {
        _uiManager.OnShow(Enums.UIBaseType.BankWindow, OnShowBankWindow);
        _uiManager.OnHide(Enums.UIBaseType.BankWindow, OnHideBankWindow);
        foreach (var window in UILogo.ClosableWindows)
        {
            _uiManager.OnShow(window, OnShowClosableWindow);
            _uiManager.OnHide(window, OnHideClosableWindow);
        }

        _uiManager.OnHide(Enums.UIBaseType.BookPreviewWindow, EnableCloudsInMenu);
        _eventManager.OnSceneViewChanged += HandleSceneViewChanged;
    }

    private void OnShowBankWindow()
    {
        if (_bankManager.CanShowBank)
        {
            Push(Enums.UILogoState.Back);
        }
    }

    private void OnHideBankWindow()
    {
        EnableCloudsInMenu();
        if (Pop() is { IsOpened: false } && !_uiManager.IsOpened(Enums.UIBaseType.RewardWindow))
        {
            _pendingHide = _timeManager.DelayedCall(HideAfterBankSeconds, () =>
            {
                _pendingHide = null;
                HideWhenIdle();
            });
        }
    }

    private void OnShowClosableWindow()
    {
        if (IsReading)
        {
            Push(Enums.UILogoState.Close);
        }
    }

    private void OnHideClosableWindow()
    {
        if (IsReading && Pop() is { IsOpened: false })
        {
            HideWhenIdle();
        }
    }

    // At a chapter's end the panel is open already, so no show of its own brings the clouds back.
    private void HandleSceneViewChanged(Enums.SceneViewType view)
    {
        if (view == Enums.SceneViewType.MenuView)
        {
            UpdateBar();
            CancelPendingHide();
            SetCloudsEnabled(true);
        }
    }

    private void Push(Enums.UILogoState logoState)
    {
        _states.Push(new TopPanelState(_logo.State, IsStaying));
        UpdateBar();

        // The hide that an earlier window left behind would take this window's only way out with it.
        CancelPendingHide();
        _logo.State = logoState;
        ShowWhenIdle();
        SetCloudsEnabled(false);
    }

    private TopPanelState? Pop()
    {
        if (_states.TryPop(out var before))
        {
            _logo.State = before.LogoState;
            UpdateBar();
        }

        return before;
    }

    /// <summary>
    /// Over the menu the panel lies on the menu's ground, and the windows that borrow it over a book have their own. Shown
    /// over the book itself, as while a reward flies to the counters, it carries its own, so that the book's top row does
    /// not show through the logo and the counters.
    /// </summary>
    private void UpdateBar() => _bar.Active = IsReading && _states.Count == 0;

    private void CancelPendingHide()
    {
        _pendingHide?.Cancel();
        _pendingHide = null;
    }

    /// <summary>The logo and the panel as a window found them.</summary>
    private sealed record TopPanelState(Enums.UILogoState LogoState, bool IsOpened);
}
