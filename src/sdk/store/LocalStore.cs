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
        Sandbox.Current.Ask<Quote>("quote", new { sku, userId = Player })
            .Then(quote =>
            {
                var sheet = LocalScreen.Open(ScreenName).Say("price", product.price);
                Name(sheet, sku, quote);
                sheet.Part<Button>("buy").Clicked += () => Confirm(sheet, order, quote);
                sheet.Exit("cancel", () => Answer(order, PurchaseOutcome.Cancel));
            })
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

    private static string? Player => LocalServices.Current.Publisher.UserId;

    private static OrbikError ErrorOf(PurchaseOutcome outcome, string description) =>
        new((int)outcome, description, "LocalStore");

    /// <summary>
    /// A purchase is made only with what the sheet names: should the doubling have begun or ended since the sheet
    /// opened, the server makes none, and the sheet names the purchase as it now stands and waits to be confirmed again.
    /// </summary>
    private void Confirm(LocalScreen sheet, Ledger.Entry order, Quote named)
    {
        if (Outcome != PurchaseOutcome.Success)
        {
            sheet.Close(() => Answer(order, Outcome));
            return;
        }

        var (buy, cancel) = (sheet.Part<Button>("buy"), sheet.Part<Button>("cancel"));
        buy.Interactable = cancel.Interactable = false;

        // Paid once confirmed: if the game stops before the server has answered, the next start restores it.
        Promise.Resolved()
            .Then(() => _ledger.Add(order))
            .Then(() => Sandbox.Current.Ask<Receipt>(
                "purchase", new { sku = order.Sku, userId = Player, multiplier = named.Multiplier }))
            .Then(receipt =>
            {
                if (receipt.TransactionId == null)
                {
                    _ledger.Remove(entry => ReferenceEquals(entry, order));
                    Rename(sheet, order, new Quote(receipt.Multiplier, receipt.Drop));
                    return;
                }

                var paid = Paid(order, receipt);
                sheet.Close(() => Succeed(paid));
            })
            .Catch(error =>
            {
                _ledger.Remove(entry => ReferenceEquals(entry, order));
                sheet.Close(() => Fail(order, error.Message));
            });
    }

    private void Rename(LocalScreen sheet, Ledger.Entry order, Quote quote)
    {
        if (sheet.IsDestroyed)
        {
            return;
        }

        Name(sheet, order.Sku, quote);
        sheet.Part<Label>("changed").Node.Active = true;
        var buy = sheet.Part<Button>("buy");
        buy.ClearClicked();
        buy.Clicked += () => Confirm(sheet, order, quote);
        buy.Interactable = sheet.Part<Button>("cancel").Interactable = true;
    }

    private void Answer(Ledger.Entry order, PurchaseOutcome outcome)
    {
        switch (outcome)
        {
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

    /// <summary>
    /// The server and the disk both know of a purchase before the game does. A purchase restored after a stop is made as
    /// the server's offer stands by then.
    /// </summary>
    private Promise<Ledger.Entry> Record(Ledger.Entry order) =>
        Sandbox.Current.Ask<Receipt>("purchase", new { sku = order.Sku, userId = Player }).Map(receipt => Paid(order, receipt));

    private Ledger.Entry Paid(Ledger.Entry order, Receipt receipt)
    {
        var transactionId = receipt.TransactionId ?? throw new InvalidDataException("No purchase was made.");
        var paid = order with { TransactionId = transactionId };
        _ledger.Add(paid, replaced: order);
        return paid;
    }

    // Guarded, since a fault of the listener must not turn a paid purchase into a failed one.
    private void Succeed(Ledger.Entry paid) =>
        Log.Guard(() => Listener?.onReceiveSucessfullPurchase(ResultOf(paid) with { Transaction = new(paid.TransactionId!) }));

    private void Fail(Ledger.Entry order, string description) =>
        Listener?.onReceiveFailedPurchase(ResultOf(order) with { Error = ErrorOf(PurchaseOutcome.Failure, description) });

    private OrbikBankPurchaseResult ResultOf(Ledger.Entry entry) =>
        new(entry.Sku, OmitsProduct ? null : _products.GetValueOrDefault(entry.Sku), entry.Payload);

    /// <param name="TransactionId">Null when the purchase was not made, for the quote had changed.</param>
    private sealed record Receipt(string? TransactionId, int Multiplier = 1, Dictionary<string, int>? Drop = null);

    /// <param name="Drop">What the purchase credits, the multiplier applied.</param>
    private sealed record Quote(int Multiplier, Dictionary<string, int>? Drop = null);
}
