/*
 * Builds the events for currency gains, spending, purchases and offers. The spend, purchase and
 * offer methods start from Book, which fills in the book status and, where asked for, the VIP and
 * scene groups; they chain With for their own values and hand the result to LogEvent. Both gain
 * events share LogGain. LogCreditedGain depends on an order of calls: StoreCurrencies before the
 * reward, UpdateProfile once the inventory has changed, and only then this method, since it
 * compares the two balances.
 */
namespace Amberlane.Game;

public sealed partial class AnalyticManager
{
    /// <summary>A given chapter or vertex replaces that of the book status. Spending nothing is not reported.</summary>
    public void LogEvent_HardCurrencySpend(
        int value, string? itemName, string? itemType, string? chapterId = null, string? vertex = null)
    {
        if (value <= 0)
        {
            return;
        }

        var properties = Book(vip: true).With("Value", value).With("ItemName", itemName).With("ItemType", itemType);
        // Null and empty both mean that the caller has no chapter to give, so the one collected by
        // Book stays. With "7" the event reports chapter 7 even when the book status said 3.
        if (!string.IsNullOrEmpty(chapterId))
        {
            properties["ChapterId"] = chapterId;
        }

        if (!string.IsNullOrEmpty(vertex))
        {
            properties["Vertex"] = vertex;
        }

        LogEvent("HardCurrencySpend", properties);
    }

    /// <summary>
    /// The bookId goes to Book, so keys spent on another book are reported under that book; null or
    /// empty falls back to the one being read.
    /// </summary>
    public void LogEvent_KeySpend(int value, string? itemName, string? itemType, string? bookId) =>
        LogEvent("KeySpend", Book(bookId, vip: true)
            .With("Value", value)
            .With("ItemName", itemName)
            .With("ItemType", itemType));

    public void LogEvent_HardCurrencyGain(int value, string? sourceName, string? sourceType) =>
        LogGain("HardCurrencyGain", value, sourceName, sourceType);

    public void LogEvent_KeyGain(int value, string? sourceName, string? sourceType) =>
        LogGain("KeyGain", value, sourceName, sourceType);

    /// <summary>Reports a reward if its currency has grown since <see cref="StoreCurrencies"/>.</summary>
    public void LogCreditedGain(string? itemId, int value, string? sourceName, string? sourceType)
    {
        // The balance difference only decides whether to report; the event carries value. With 100
        // crystals stored, 130 now and a value of 50, the event says 50. An item that is neither
        // currency, or a balance that has not grown, sends nothing.
        if (itemId == Constants.CurrencyCrystalId && CrystalDiff() > 0)
        {
            LogEvent_HardCurrencyGain(value, sourceName, sourceType);
        }
        else if (itemId == Constants.CurrencyKeyId && KeysDiff() > 0)
        {
            LogEvent_KeyGain(value, sourceName, sourceType);
        }
    }

    public void LogEvent_PurchaseStart(string? bundelName, string? purchaseType, string? price, string? currency) =>
        LogEvent("PurchaseStart", Book(vip: true, scene: true)
            .With("BundelName", bundelName)
            .With("PurchaseType", purchaseType)
            .With("Price", price)
            .With("Currency", currency));

    public void LogEvent_PurchaseCompleted(string? bundelName, string? purchaseType, string? price, string? currency) =>
        LogEvent("PurchaseCompleted", Book(scene: true)
            .With("BundelName", bundelName)
            .With("PurchaseType", purchaseType)
            .With("Price", price)
            .With("Currency", currency));

    public void LogEvent_PurchaseFailed(
        string? bundelName, string? purchaseType, string? reason, string? price, string? currency) =>
        LogEvent("PurchaseFailed", Book(scene: true)
            .With("BundelName", bundelName)
            .With("PurchaseType", purchaseType)
            .With("Reason", reason)
            .With("Price", price)
            .With("Currency", currency));

    public void LogEvent_OfferAvailable(
        string? offerId, string? trigger, int sequenceNumber, string? price, string? currency, string? bookId = null) =>
        LogEvent("OfferAvailable", Book(bookId)
            .With("OfferId", offerId)
            .With("Trigger", trigger)
            .With("SequenceNumber", sequenceNumber)
            .With("Price", price)
            .With("Currency", currency));

    private void LogGain(string eventName, int value, string? sourceName, string? sourceType) =>
        LogEvent(eventName, Book(vip: true, scene: true)
            .With("Value", value)
            .With("SourceName", sourceName)
            .With("SourceType", sourceType));
}
