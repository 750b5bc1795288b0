/*
 * Relays sign-in, saved-game and network news from the code that learns it to whoever subscribed.
 * Each Handle method raises its event at once on the caller's thread, and does nothing when nobody
 * listens.
 */
namespace Amberlane.Game;

public sealed partial class EventManager
{
    public event Action<string>? OnAppServerUserRegistrationSuccess;
    public event Action? OnAppServerUserLoginSuccess;
    public event Action<GameState>? OnGameStateLoaded;
    public event Action<GameState>? OnShowStorageComparePopUp;
    public event Action<bool>? OnFacebookAuthenticated;

    /// <summary>
    /// Static, so a listener needs no manager at hand. Subscribing, unsubscribing and raising must
    /// go through the same Shared, or listeners would miss the change.
    /// </summary>
    public static event Action<NetworkManager.NetworkStatus>? OnNetworkStatusChanged
    {
        add => Shared.NetworkStatusChanged += value;
        remove => Shared.NetworkStatusChanged -= value;
    }

    public static void HandleNetworkStatusChanged(NetworkManager.NetworkStatus newStatus) =>
        Shared.NetworkStatusChanged?.Invoke(newStatus);

    public void HandleAppServerUserRegistrationSuccess(string userId) => OnAppServerUserRegistrationSuccess?.Invoke(userId);

    public void HandleAppServerUserLoginSuccess() => OnAppServerUserLoginSuccess?.Invoke();

    public void HandleGameStateLoaded(GameState gameState) => OnGameStateLoaded?.Invoke(gameState);

    /// <summary>
    /// Only passes the remote state on; the choice between the two saves is left to the listener.
    /// </summary>
    public void HandleShowStorageComparePopUp(GameState remoteStorage) => OnShowStorageComparePopUp?.Invoke(remoteStorage);

    public void HandleFacebookAuthenticated(bool isAuthenticated) => OnFacebookAuthenticated?.Invoke(isAuthenticated);
}
