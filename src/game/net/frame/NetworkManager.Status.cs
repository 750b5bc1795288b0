/*
 * Keeps the shared up-or-down state of the network and tells the player when it changes. A failed
 * try in the Attempts routine of ClientTaskPromise calls RetryCallback, which announces Down
 * through the event manager; an answered try announces Up. HandleNetworkStatusChanged stores the
 * new state in Client.Status and shows or hides the popups. That state feeds back into Attempts,
 * which adds to its retry count only while it reads Up.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    private const int RetriesBeforeRemoteLog = 6;

    // Not terms: the term tables are among the things that cannot be fetched without a connection.
    private static readonly IReadOnlyDictionary<string, string> NetworkCheckPopupLocalization = new Dictionary<string, string>
    {
        ["English"] = "Network error, please check your internet connection.",
        ["Russian"] = "Ошибка соединения, проверьте соединение с интернетом.",
        ["German"] = "Netzwerkfehler, bitte Internetverbindung überprüfen.",
        ["French"] = "Erreur de réseau, merci de vérifier ta connexion internet",
        ["Portuguese"] = "Erro de rede. Verifique sua conexão de internet.",
        ["Spanish"] = "Error de red. Comprueba que tienes conexión a internet.",
        ["Czech"] = "Chyba sítě. Zkontrolujte prosím své internetové připojení.",
        ["Polish"] = "Błąd sieci. Sprawdź połączenie z Internetem.",
    };

    public static NetworkStatus CurNetworkStatus => Client.Status;

    /// <summary>What the player is told while the network is down.</summary>
    public static string ConnectionMessage =>
        NetworkCheckPopupLocalization.GetValueOrDefault(Terms.Current.Language)
        ?? NetworkCheckPopupLocalization[Languages.English];

    /// <summary>Reports a failed attempt at any request, a bundle's included, just before it is repeated.</summary>
    public static void RetryCallback(Exception error, int retries, string url)
    {
        GameLogger.Log($"{LogTagFault}NetworkManager: error - {error.Message} | retries - {retries}");
        Log.Guard(EventManager.HandleNetworkStatusChanged, NetworkStatus.Down);
        // Attempts counts a failure before this method announces Down, so a request failing alone
        // goes from 0 to 1 and stays there. The count reaches 6 only when other requests keep
        // succeeding in between.
        if (retries < RetriesBeforeRemoteLog)
        {
            return;
        }

        // An exception leaving this method would end the Attempts routine that called it, and the
        // request would not be sent again.
        try
        {
            GameLogger.NetLogMessage($"NetworkManager: Request {url} error. {error.Message}");
        }
        catch (Exception failure)
        {
            GameLogger.LogWarning(failure.Message);
        }
    }

    public void HandleNetworkStatusChanged(NetworkStatus newStatus)
    {
        // Each answer and each failure announces a status, so without this check the popups would
        // be shown or hidden anew at every attempt.
        if (newStatus == CurNetworkStatus)
        {
            return;
        }

        Client.Status = newStatus;
        if (newStatus == NetworkStatus.Down)
        {
            _eventManager.HandleShowLoadingPopUp();
            _eventManager.HandleShowLineInfoPopUp(ConnectionMessage, autoHide: false);
        }
        else
        {
            _eventManager.HandleHideLoadingPopUp();
            _eventManager.HandleHideLineInfoPopUp();
        }
    }
}
