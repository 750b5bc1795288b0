/*
 * Lists the shop's products with the multiplier in force and credits a purchase that the store has
 * recorded. Check finds the purchase, claims it in the database and then hands out its contents
 * through the wallet, day passes, moneybox and offers of the same visit. Listing and crediting
 * share MultiplierAt, the first asking about the present and the second about the moment of
 * payment.
 */
namespace Amberlane.Server;

/// <summary>The list of products, and the crediting of store purchases.</summary>
internal sealed class Payments(Visit visit)
{
    private ShopRules Shop => visit.Catalogue.Shop;

    /// <summary>
    /// The order shown is the one-based place in the catalogue. Two products with the same Sku
    /// would make ToDictionary throw.
    /// </summary>
    public object List() =>
        Shop.Products.Index().ToDictionary(entry => entry.Item.Sku, entry => View(entry.Item, entry.Index + 1));

    public void Check(string? paymentId)
    {
        var purchases = new Purchases(visit.World.Database);
        if (purchases.Find(paymentId ?? "") is not { } purchase || Shop.FindProduct(purchase.Sku) is not { } product)
            throw new Refusal(ResultCode.InvalidPayment, "the store knows no such purchase");
        // The claim comes before any credit: it succeeds for one caller, and a repeated check
        // stops here with nothing handed out.
        Ignored.Unless(purchases.Claim(purchase, visit.UserId), "already credited");

        // The multiplier that counts is the one the player saw when paying, however late the check arrives.
        var (factor, _) = MultiplierAt(product, purchase.Made);
        // With a factor of 2, a drop of 50 credits 100. VIP time and day passes are not
        // multiplied.
        foreach (var (item, count) in product.Drop)
            visit.Wallet.Credit(new Amount(item, count * factor));
        if (product.VipDuration > 0)
            visit.Wallet.ExtendVip(TimeSpan.FromSeconds(product.VipDuration));
        if (product.DayPass != null)
            visit.DayPasses.Paid(product.DayPass);
        if (product.Type == Moneybox.ProductType)
            visit.Moneybox.Empty();

        visit.Offers.Paid(product.Sku);
        visit.Player.LastPayment = visit.Now;
        visit.Count(Deed.Payment);
    }

    private object View(ShopRules.Product product, int order)
    {
        var attributes = product.Flags.ToDictionary(flag => flag, _ => "true");
        attributes["order"] = $"{order}";
        attributes["icon"] = product.Icon;
        var (multiplier, left) = MultiplierAt(product, visit.Now);
        // The price is rounded up to a whole number, so 4.99 is listed as 5.
        return new
        {
            currency = Shop.Currency,
            price = (int)Math.Ceiling(product.Price),
            productId = product.Sku,
            enabled = true,
            type = product.Type,
            vipDuration = product.VipDuration,
            dayPass = product.DayPass,
            drop = product.Drop,
            attributes,
            multiplier,
            tillMultiplierEnd = visit.SecondsTill(visit.Now + left),
        };
    }

    public int MultiplierNow(ShopRules.Product product) => MultiplierAt(product, visit.Now).Factor;

    private (int Factor, TimeSpan Left) MultiplierAt(ShopRules.Product product, DateTimeOffset moment)
    {
        // The store's record is coarser than the clock, and may even be older than the account.
        var age = moment > visit.Player.CreatedAt ? moment - visit.Player.CreatedAt : TimeSpan.Zero;
        // The schedule runs on the account's age, not on the calendar. Without a multiplier, or
        // while it is off, the factor is 1 and no time is left.
        return product.Multiplier?.Schedule.At(age) is { IsOn: true } run ? (product.Multiplier.Factor, run.Left) : (1, default);
    }
}
