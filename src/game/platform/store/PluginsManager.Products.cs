/*
 * Loads the store's product list into BankManager.Products. OrbikLoadProductsInfo sends the
 * request, and the answer arrives through the listener callbacks, so InitOrbik must have set the
 * store's listener first. All callers share one promise, which resolves a single time, with
 * products or with an empty list.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

public sealed partial class PluginsManager : IOrbikBankListener
{
    private const float ProductsRetrySeconds = 5;

    private readonly Promise _orbikLoadProductsInfoPromise = new();

    [Inject] private IOrbikBank _store = null!;

    /// <summary>Resolves once <see cref="BankManager.Products"/> is set, to an empty list when there is no store.</summary>
    public Promise OrbikLoadProductsInfo()
    {
        if (_store.isBankAvailable())
        {
            // Options without a product id are dropped here.
            var skus = BankManager.PaymentList.Values.Select(option => option.productId).OfType<string>().ToList();
            skus.ForEach(sku => GameLogger.Log("OrbikLoadProductsInfo for: " + sku));
            _store.requestProductsInfo(new OrbikBankProductsRequest(skus, OrbikBankProductType.Consumable));
        }
        else
        {
            SettleWithoutProducts();
        }

        return _orbikLoadProductsInfoPromise;
    }

    public void onReceiveProductsResponce(OrbikBankProductsResponce response)
    {
        if (response.ValidProducts is not { } products)
        {
            // The retry's returned promise can be ignored: it is the same one that earlier callers
            // hold.
            _timeManager.DelayedCall(ProductsRetrySeconds, () => OrbikLoadProductsInfo());
            return;
        }

        try
        {
            GameLogger.Log($"{LogTag}Products loaded from store: {products.Count} {products.FirstOrDefault()?.currency}");
            // Set before the promise resolves, because those waiting on it read the list.
            BankManager.Products = products;
            _store.restorePurchase();
            // A later load still refreshes the list, but the promise is already done and must not
            // resolve twice.
            if (!_orbikLoadProductsInfoPromise.IsDone)
            {
                _orbikLoadProductsInfoPromise.Resolve();
            }
        }
        catch (Exception error)
        {
            GameLogger.NetLogMessage(error.Message);
        }
    }

    public void onReceiveProductsError(OrbikBankProductsResponce response) => SettleWithoutProducts();

    public void onTransactionsRestoreCompleted()
    {
        // Each restored purchase has been reported as a success of its own.
    }

    private void SettleWithoutProducts()
    {
        // The check also protects a loaded list: an error from a later request does not replace it
        // with an empty one.
        if (!_orbikLoadProductsInfoPromise.IsDone)
        {
            BankManager.Products = [];
            _orbikLoadProductsInfoPromise.Resolve();
        }
    }
}
