namespace Amberlane.Sdk;

/// <summary>A store that sells the local server's products and takes no money.</summary>
public sealed partial class LocalStore : IOrbikBank
{
    public const string ScreenName = "StoreSheet";

    private readonly Ledger _ledger = new();

    public IOrbikBankListener? Listener { get; set; }

    public bool IsAvailable { get; set; } = true;

    /// <summary>What the sheet's buy button leads to.</summary>
    public PurchaseOutcome Outcome { get; set; }

    /// <summary>Makes the answers to purchases come without their product.</summary>
    public bool OmitsProduct { get; set; }

    /// <summary>How many purchases would be restored now.</summary>
    public int OpenPurchases => _ledger.Open.Count;

    public bool isBankAvailable() => IsAvailable;

    public void purchaseProduct(string sku, string? developerPayload)
    {
        var order = new Ledger.Entry(sku, developerPayload);
        if (!IsAvailable || !_products.TryGetValue(sku, out var product))
        {
            Later.Run(() => Fail(order, "The product is not available."));
            return;
        }

        // The sheet names what the purchase grants, so a pack that the game doubles at the moment is named doubled.
        var player = LocalServices.Current.Publisher.UserId;
        Sandbox.Current.Ask<Quote>("quote", new { sku, userId = player })
            .Then(quote => LocalScreen.Open(ScreenName)
                .Say("product", TitleOf(sku, quote.Multiplier))
                .Say("price", product.price)
                .Exit("buy", () => Answer(order, Outcome))
                .Exit("cancel", () => Answer(order, PurchaseOutcome.Cancel)))
            .Catch(error => Fail(order, error.Message));
    }

    /// <summary>A pending payment has gone through by the time anybody asks again.</summary>
    public void restorePurchase() => Later.Run(() =>
    {
        var restored = _ledger.Open.ToList().ConvertAll(entry => entry.TransactionId != null
            ? Promise.Resolved().Then(() => Succeed(entry))
            : Record(entry)
                .Then(Succeed)
                .Catch(error => Log.Warning($"[Local store] {entry.Sku} stays pending. {error.Message}")));
        Promise.All(restored).Then(() => Listener?.onTransactionsRestoreCompleted());
    });

    public void finishTransaction(string transactionId) => _ledger.Remove(entry => entry.TransactionId == transactionId);

    private static OrbikError ErrorOf(PurchaseOutcome outcome, string description) =>
        new((int)outcome, description, "LocalStore");

    private void Answer(Ledger.Entry order, PurchaseOutcome outcome)
    {
        switch (outcome)
        {
            case PurchaseOutcome.Success:
                // Paid once confirmed: if the game stops before the server has answered, the next start restores it.
                Promise.Resolved()
                    .Then(() => _ledger.Add(order))
                    .Then(() => Record(order))
                    .Then(Succeed)
                    .Catch(error =>
                    {
                        _ledger.Remove(entry => ReferenceEquals(entry, order));
                        Fail(order, error.Message);
                    });
                break;
            case PurchaseOutcome.Pending:
                _ledger.Add(order);
                Listener?.onReceivePendingPurchase(ResultOf(order));
                break;
            case PurchaseOutcome.Cancel:
                Listener?.onReceiveCancelledPurchase(ResultOf(order) with { Error = ErrorOf(outcome, "Cancelled by the user.") });
                break;
            default:
                Fail(order, "The payment was declined.");
                break;
        }
    }

    /// <summary>The server and the disk both know of a purchase before the game does.</summary>
    private Promise<Ledger.Entry> Record(Ledger.Entry order) =>
        Sandbox.Current.Ask<Receipt>("purchase", new { sku = order.Sku }).Map(receipt =>
        {
            var paid = order with { TransactionId = receipt.TransactionId };
            _ledger.Add(paid, replaced: order);
            return paid;
        });

    // Guarded, since a fault of the listener must not turn a paid purchase into a failed one.
    private void Succeed(Ledger.Entry paid) =>
        Log.Guard(() => Listener?.onReceiveSucessfullPurchase(ResultOf(paid) with { Transaction = new(paid.TransactionId!) }));

    private void Fail(Ledger.Entry order, string description) =>
        Listener?.onReceiveFailedPurchase(ResultOf(order) with { Error = ErrorOf(PurchaseOutcome.Failure, description) });

    private OrbikBankPurchaseResult ResultOf(Ledger.Entry entry) =>
        new(entry.Sku, OmitsProduct ? null : _products.GetValueOrDefault(entry.Sku), entry.Payload);

    private sealed record Receipt(string TransactionId);

    private sealed record Quote(int Multiplier);
}
