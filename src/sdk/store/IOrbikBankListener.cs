/*
 * Receives what LocalStore reports about product requests, purchases and restores.
 */
namespace Amberlane.Sdk;

/// <summary>Hears the store's answers.</summary>
public interface IOrbikBankListener
{
    /// <summary>
    /// A failed server request arrives here too, with ValidProducts null and RequestError set.
    /// </summary>
    void onReceiveProductsResponce(OrbikBankProductsResponce response);

    void onReceiveProductsError(OrbikBankProductsResponce response);

    void onReceiveSucessfullPurchase(OrbikBankPurchaseResult? purchase);

    void onReceiveFailedPurchase(OrbikBankPurchaseResult? purchase);

    void onReceivePendingPurchase(OrbikBankPurchaseResult? purchase);

    void onReceiveCancelledPurchase(OrbikBankPurchaseResult? purchase);

    void onTransactionsRestoreCompleted();
}
