namespace Amberlane.Game;

public sealed partial class EventManager
{
    private const string purchaseFailKey = "ui/popup/purchase_fail";

    private int _loadingActionCount;

    public event Action? OnShowLoadingPopUp;
    public event Action? OnHideLoadingPopUp;
    public event Action<string, bool>? OnShowLineInfoPopUp;
    public event Action? OnHideLineInfoPopUp;
    public event Action<string>? OnPaymentCheckComplete;

    private static bool IsNetworkDown => NetworkManager.CurNetworkStatus == NetworkManager.NetworkStatus.Down;

    // The player must keep seeing that something is unfinished.
    private bool IsHeldBack => _pluginsManager.PendingTransactions.Count > 0 || IsNetworkDown;

    /// <summary>Shows are counted, so that nested flows keep one pop-up until the last hide.</summary>
    public void HandleShowLoadingPopUp()
    {
        _loadingActionCount++;
        OnShowLoadingPopUp?.Invoke();
    }

    public void HandleHideLoadingPopUp()
    {
        _loadingActionCount--;
        if (IsHeldBack)
        {
            GameLogger.LogWarning(
                $"[HandleHideLoadingPopUp]:Cancelled \n_loadingActionCount = {_loadingActionCount} " +
                $"\n PendingTransactions.Count = {_pluginsManager.PendingTransactions.Count} " +
                $"\n  NetworkManager.CurNetworkStatus is down: {IsNetworkDown}");
        }
        else if (_loadingActionCount > 0)
        {
            GameLogger.LogWarning($"[HandleHideLoadingPopUp]:Cancelled, _loadingActionCount is {_loadingActionCount}");
        }
        else
        {
            _loadingActionCount = 0;
            OnHideLoadingPopUp?.Invoke();
        }
    }

    public void HandleShowLineInfoPopUp(string? infoDescription, bool autoHide = true) =>
        OnShowLineInfoPopUp?.Invoke(infoDescription ?? "", autoHide);

    /// <summary>Tells the player how much of a currency is needed.</summary>
    public void HandleShowRequireCurrencyPopupLocalized(int amount, Enums.BankItemType currency, bool autoHide = true)
    {
        var text = StringUtils.Replace(LocalizationUtils.GetTranslation(purchaseFailKey), new Dictionary<string, string?>
        {
            ["AMOUNT"] = $"{amount}",
            ["CURRENCY"] = LocalizationUtils.GetCurrencyLocalization(currency),
        });
        HandleShowLineInfoPopUp(text, autoHide);
    }

    /// <summary>Dropped while a purchase is pending or the network is down.</summary>
    public void HandleHideLineInfoPopUp()
    {
        if (!IsHeldBack)
        {
            OnHideLineInfoPopUp?.Invoke();
        }
    }

    /// <summary>Dropped while a purchase is pending or the network is down.</summary>
    public void HandlePaymentCheckComplete(string sku)
    {
        if (!IsHeldBack)
        {
            OnPaymentCheckComplete?.Invoke(sku);
        }
    }
}
