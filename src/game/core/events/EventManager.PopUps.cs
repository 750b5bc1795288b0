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

    /// <summary>
    /// A hide without a show left to end does not count, so that no later wait of several shows is ended early.
    /// </summary>
    public void HandleHideLoadingPopUp()
    {
        _loadingActionCount = Math.Max(_loadingActionCount - 1, 0);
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

    /// <summary>For the end of what held the hides back: takes the pop-up down if a hide was held back and no show is left.</summary>
    public void HandleLoadingHoldReleased()
    {
        if (_loadingActionCount == 0 && !IsHeldBack)
        {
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
