/*
 * Runs the choice between the local saved game and that of a linked account. Set_data stores the
 * remote state, fills in the counts and shows the window, and the buttons then lead to a storage
 * request or straight to closing. The local choice closes the window on success, while the remote
 * one opens a restart dialog whose button requests a quit. The choice buttons go off when a choice
 * starts and come back on a failed request or in Hide.
 */
namespace Amberlane.Game;

/// <summary>Shows how far the linked account's saved game got, and carries out the player's choice between the two.</summary>
public sealed class UIStorageCompare : Component
{
    private const float PopSeconds = 0.15f;

    [Inject] private EventManager _eventManager = null!;
    [Inject] private NetworkManager _networkManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;
    [Inject] private UIManager _uiManager = null!;

    [Bound] private Button _selectRemoteStorageBtn = null!;
    [Bound] private Button _continueLocalBtn = null!;
    [Bound] private Button _closeBtn = null!;
    [Bound] private Button _okRestartBtn = null!;
    [Bound] private Label _remoteChaptersCompleteCountTxt = null!;
    [Bound] private Label _remoteBooksCompleteCountTxt = null!;
    [Bound] private Group _win = null!;
    [Bound] private Group _winRestartGame = null!;

    /// <summary>
    /// Kept from Set_data until Clear, because the remote choice needs it only when its button is
    /// pressed.
    /// </summary>
    private GameState? _remoteState;

    /// <summary>Fades a dialog in while its panel grows, overshoots in height and settles. It takes taps from then on.</summary>
    public static Tween PopIn(Group dialog, Node panel, float stretch)
    {
        (panel.Scale, dialog.Alpha, dialog.Interactable) = (new Vector2(0.8f), 0, false);
        dialog.Node.Active = true;
        // With a stretch of 1.05 the height goes from 0.8 to 1.05 in 0.15 seconds, alongside the
        // fade, and back to 1 in another 0.15.
        return new Sequence(dialog)
            .Append(panel.ScaleTo(new Vector2(1, stretch), PopSeconds).With(Ease.InQuad))
            .Join(dialog.FadeTo(1, PopSeconds))
            .Append(panel.ScaleYTo(1, PopSeconds))
            .Then(() => dialog.Interactable = true);
    }

    public void Set_data(GameState? remoteState)
    {
        SetInteractable(true);
        if (remoteState == null)
        {
            GameLogger.LogError("RemoteStorage by social link is corrupted, applying local storage");
            // There is nothing to compare without a remote save, so this path returns before it
            // would show the window.
            _on_local_storage();
            return;
        }

        _remoteState = remoteState;
        _remoteChaptersCompleteCountTxt.Text = $"{remoteState.InventoryManagerState.ChaptersComplete.Count}";
        _remoteBooksCompleteCountTxt.Text = $"{remoteState.InventoryManagerState.BooksComplete.Count}";
        _uiManager.Show(Enums.UIBaseType.ManageAccountWindow);
    }

    public void SetInteractable(bool interactable) =>
        _selectRemoteStorageBtn.Interactable = _continueLocalBtn.Interactable = _closeBtn.Interactable = interactable;

    public void Hide()
    {
        SetInteractable(true);
        Clear();
        _eventManager.HandleHideLoadingPopUp();
    }

    public void Clear() => _remoteState = null;

    protected override void OnBound()
    {
        _continueLocalBtn.Clicked += _on_local_storage;
        _selectRemoteStorageBtn.Clicked += _on_remote_storage;
        _closeBtn.Clicked += _on_continue_with_local;
        _okRestartBtn.Clicked += _on_ok_restart;
    }

    private static void _on_ok_restart() => Runtime.Current.RequestQuit();

    private void _on_local_storage()
    {
        // Switched off before the request so that a second tap cannot start another one.
        SetInteractable(false);
        _eventManager.HandleShowLoadingPopUp();
        _networkManager.ApplyLocalStorage(_on_close, onFail: () => SetInteractable(true));
    }

    private void _on_remote_storage()
    {
        SetInteractable(false);
        _eventManager.HandleShowLoadingPopUp();
        _networkManager.ApplyRemoteStorage(_remoteState, _show_window_restart, onFail: () => SetInteractable(true));
    }

    /// <summary>
    /// Makes no storage request: it logs the player out of Facebook and closes the window.
    /// </summary>
    private void _on_continue_with_local()
    {
        SetInteractable(false);
        _pluginsManager.LogoutFacebook();
        _on_close();
    }

    private void _on_close() => _uiManager.Hide(Enums.UIBaseType.ManageAccountWindow);

    private void _show_window_restart()
    {
        PopIn(_winRestartGame, _winRestartGame.Node, stretch: 1.1f);
        // The main panel and the close button are deactivated only once the fade has ended, which
        // leaves the restart dialog.
        _win.FadeTo(0, PopSeconds).Then(() => _win.Node.Active = _closeBtn.Node.Active = false);
    }
}
