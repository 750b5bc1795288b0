namespace Amberlane.Sdk;

/// <summary>The store. Every answer goes to the listener, on a later frame.</summary>
public interface IOrbikBank
{
    IOrbikBankListener? Listener { get; set; }

    bool isBankAvailable();

    void requestProductsInfo(OrbikBankProductsRequest request);

    void purchaseProduct(string sku, string? developerPayload);

    /// <summary>Reports every purchase that is still open as a success.</summary>
    void restorePurchase();

    /// <summary>Closes a purchase that has been credited, so that it is not restored again.</summary>
    void finishTransaction(string transactionId);
}
