namespace Amberlane.Game;

// A purchase has one loading pop-up, and several ends that may take it down: the sheet cancelled, the failure's later
// hide, the server's check, an answer without a product, the shop regaining focus. Each end of a purchase ends its own
// wait, which goes with the purchase as it is keyed in PendingTransactions, so a second end of one purchase never takes
// down the pop-up of whatever waits next.
public sealed partial class PluginsManager
{
    private readonly Dictionary<string, LoadingWait> _purchaseWaits = [];

    /// <summary>The wait of the purchase under that sku or transaction id, if it is still up.</summary>
    public LoadingWait? PurchaseWaitOf(string key) =>
        _purchaseWaits.GetValueOrDefault(key) is { IsOver: false } wait ? wait : null;

    /// <summary>Takes down the pop-up of the purchase under that sku or transaction id, unless it is down already.</summary>
    public void EndPurchaseWait(string key)
    {
        if (_purchaseWaits.Remove(key, out var wait))
        {
            wait.End();
        }
    }

    /// <summary>Takes down the pop-up of every purchase.</summary>
    public void EndPurchaseWaits()
    {
        var waits = _purchaseWaits.Values.ToList();
        _purchaseWaits.Clear();
        waits.ForEach(wait => wait.End());
    }

    // One that a failure left up for its later hide is ended now, after the new show, so that the pop-up stays.
    private void BeginPurchaseWait(string sku)
    {
        var earlier = _purchaseWaits.GetValueOrDefault(sku);
        _purchaseWaits[sku] = new LoadingWait(_eventManager);
        earlier?.End();
    }

    private void MovePurchaseWait(string sku, string transactionId)
    {
        if (_purchaseWaits.Remove(sku, out var wait) && !wait.IsOver)
        {
            _purchaseWaits[transactionId] = wait;
        }
    }
}
