using Amberlane.Sdk;

namespace Amberlane.Game;

// The game credits nothing itself: the server does, when it has checked the store's transaction.
public sealed partial class PluginsManager
{
    private const string purchaseProcessingPopupKey = "ui/popup/purchase_processing";

    /// <summary>Unconfirmed purchases, by sku and then by transaction, to "key" or "crystal". They hold the overlay.</summary>
    public Dictionary<string, string> PendingTransactions { get; } = [];

    /// <summary>The purchases that the store has not answered yet.</summary>
    public HashSet<string> PendingSkus { get; } = [];

    /// <summary>Shows the loading pop-up until the purchase has ended.</summary>
    public void OrbikAddPayment(string sku, string? type)
    {
        GameLogger.Log($"{LogTag}Buy product: {sku} {type}");
        BeginPurchaseWait(sku);
        _eventManager.HandleShowLineInfoPopUp(LocalizationUtils.GetTranslation(purchaseProcessingPopupKey), autoHide: false);
        _store.purchaseProduct(sku, type);
        PendingTransactions.TryAdd(sku, CurrencyOf(sku));
        PendingSkus.Add(sku);
    }

    public void onReceiveSucessfullPurchase(OrbikBankPurchaseResult? purchase)
    {
        GameLogger.Log("onReceiveSucessfullPurchase");
        var transactionId = purchase?.Transaction?.TransactionIdentifier;
        if (purchase?.Product is not { } product || transactionId == null)
        {
            GameLogger.NetLogMessage("Desc: " + Describe(purchase?.Error));
            StopWaitingFor(purchase);
            if (transactionId != null)
            {
                CheckPayment(transactionId, purchase?.ProductIdentifier ?? "", isAwaited: false);
            }

            return;
        }

        if (BankManager.PaymentList.Values.Any(option => option.productId == product.sku))
        {
            _analyticManager.PaymentsCount.Value++;
            _analyticManager.Payer.Value = true;
            _analyticManager.LogEvent_AdsOrPay();
        }

        GameLogger.Log("onReceiveSucessfullPurchase: product.sku=" + product.sku);
        PendingTransactions.Remove(product.sku);
        PendingTransactions.TryAdd(transactionId, CurrencyOf(product.sku));
        MovePurchaseWait(product.sku, transactionId);

        // A fault in a window must not keep a paid purchase from its check.
        Log.Guard(_eventManager.HandleOrbikBankPurchaseSuccess, product);
        var isAwaited = PendingSkus.Remove(product.sku);
        if (!isAwaited)
        {
            PendingSkus.Clear();
        }

        CheckPayment(transactionId, product.sku, isAwaited);
        LogSocialPurchase(product);
    }

    public void onReceiveFailedPurchase(OrbikBankPurchaseResult? purchase) =>
        EndUnpaid(purchase, nameof(onReceiveFailedPurchase), GameLogger.LogError);

    public void onReceiveCancelledPurchase(OrbikBankPurchaseResult? purchase)
    {
        EndUnpaid(purchase, nameof(onReceiveCancelledPurchase), GameLogger.LogWarning);

        // The player has closed the sheet, so nothing is left to wait for. Without a product the wait has ended already.
        if (purchase?.Product is { } product)
        {
            EndPurchaseWait(product.sku);
        }
    }

    /// <summary>The payment may take days. Should it go through, it comes back like a restored purchase.</summary>
    public void onReceivePendingPurchase(OrbikBankPurchaseResult? purchase)
    {
        GameLogger.LogWarning($"onReceivePendingPurchase. Sku: {purchase?.Product?.sku} Desc: {purchase?.Product?.description}");
        StopWaitingFor(purchase);
    }

    private static string CurrencyOf(string sku) => sku.Contains("key", StringComparison.Ordinal) ? "key" : "crystal";

    private static string Describe(OrbikError? error) => $"{error?.Description}\n Code:{error?.Code}\n Domain:{error?.Domain}";

    /// <param name="isAwaited">Whether a window is selling it, and will read the new balance when it has shown it.</param>
    private void CheckPayment(string transactionId, string sku, bool isAwaited) =>
        _networkManager.AppPaymentCheckRequest(transactionId, sku).Then(() =>
        {
            // The selling window reads the balance when its reward is taken; a reward taken before the server had
            // credited the purchase read it too early.
            if (!isAwaited || !_uiManager.IsOpened(Enums.UIBaseType.RewardPopUpWindow))
            {
                _rewardManager.UpdateProfile();
            }

            _store.finishTransaction(transactionId);
        });

    private void EndUnpaid(OrbikBankPurchaseResult? purchase, string handler, Action<string> log)
    {
        try
        {
            log($"{handler}: {Describe(purchase?.Error)}");
            if (purchase?.Product is not { } product)
            {
                GameLogger.LogWarning($"{handler}: product is null");
                StopWaitingFor(purchase);
                return;
            }

            _eventManager.HandleOrbikBankPurchaseFailed(product, purchase.Error?.Description);
            if (!PendingTransactions.Remove(product.sku))
            {
                PendingTransactions.Clear();
            }

            _eventManager.HandleHideLineInfoPopUp();
        }
        catch (Exception error)
        {
            NetLog(error);
            throw;
        }
    }

    /// <summary>For an answer that raises no purchase event, so that nobody else would take the overlay down.</summary>
    private void StopWaitingFor(OrbikBankPurchaseResult? purchase)
    {
        List<string> skus = purchase?.ProductIdentifier is { } named ? [named] : [.. PendingSkus];
        foreach (var sku in skus)
        {
            PendingTransactions.Remove(sku);
            PendingSkus.Remove(sku);
            EndPurchaseWait(sku);
        }

        _eventManager.HandleHideLineInfoPopUp();
    }
}
