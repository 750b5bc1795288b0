/*
 * Starts store purchases and reports their course to analytics. Purchase accepts only a sku from
 * the catalogue, because the store call needs the product type kept there. The success and failure
 * handlers look the offer up again by sku, and log no purchase event when it is absent.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

public sealed partial class BankManager
{
    /// <summary>
    /// Starts the store's purchase, under the loading pop-up. The server credits it when it has checked the transaction.
    /// </summary>
    public void Purchase(string? sku)
    {
        if (string.IsNullOrEmpty(sku) || !Offers.TryGetValue(sku, out var offer))
        {
            GameLogger.LogError("BankManager purchase unavailable!");
            return;
        }

        _pluginsManager.OrbikAddPayment(sku, offer.Type);
        _analyticManager.LogEvent_PurchaseStart(sku, offer.OfferType.ToString(), offer.Price, offer.Currency);
    }

    private void OnPurchaseSuccess(OrbikBankProduct product)
    {
        if (FindPurchasedOffer(product.sku) is { } offer)
        {
            _analyticManager.LogEvent_PurchaseCompleted(offer.Sku, offer.OfferType.ToString(), offer.Price, offer.Currency);
            LogGain(offer);
        }
    }

    private void OnPurchaseFailed(OrbikBankProduct product, string? description)
    {
        var pending = _pluginsManager.PendingSkus;
        if (pending.Count == 0 || FindPurchasedOffer(pending.First()) is not { } offer)
        {
            return;
        }

        _analyticManager.LogEvent_PurchaseFailed(offer.Sku, offer.OfferType.ToString(), description, offer.Price, offer.Currency);
        // With a and b pending, a failure of b leaves a; a failure whose sku is not pending
        // empties the collection.
        if (!pending.Remove(product.sku))
        {
            pending.Clear();
        }
    }

    /// <summary>
    /// Returns null for an unknown sku, after a warning, so callers must test the result.
    /// </summary>
    private OfferData? FindPurchasedOffer(string sku)
    {
        if (!Offers.TryGetValue(sku, out var offer))
        {
            GameLogger.LogWarning($"The product '{sku}' is not in the catalogue.");
        }

        return offer;
    }

    private void LogGain(OfferData offer)
    {
        var sourceType = offer.OfferType switch
        {
            OfferType.SpecialOffer => "Special",
            OfferType.MoneyboxOffer => "Moneybox",
            _ => "Bank",
        };
        // Only the first entry of the drop is reported. An empty drop yields a null id and an
        // amount of 0, and then neither event is logged.
        var (itemId, amount) = offer.Drop.FirstOrDefault();
        if (itemId == Constants.CurrencyKeyId)
        {
            _analyticManager.LogEvent_KeyGain(amount, offer.Sku, sourceType);
        }
        else if (itemId != null)
        {
            _analyticManager.LogEvent_HardCurrencyGain(amount, offer.Sku, sourceType);
        }
    }
}
