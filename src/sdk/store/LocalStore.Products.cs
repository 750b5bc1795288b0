using System.Globalization;

namespace Amberlane.Sdk;

public sealed partial class LocalStore
{
    private readonly Dictionary<string, OrbikBankProduct> _products = [];

    /// <summary>Makes a request for the products end in an error.</summary>
    public bool RefusesProducts { get; set; }

    public void requestProductsInfo(OrbikBankProductsRequest request)
    {
        if (RefusesProducts)
        {
            Later.Run(() => Listener?.onReceiveProductsError(Unknown("The request was refused.")));
            return;
        }

        Sandbox.Current.Ask<Price[]>("products")
            .Then(prices => Log.Guard(() => Listener?.onReceiveProductsResponce(List(request, prices))))
            .Catch(error => Listener?.onReceiveProductsResponce(Unknown(error.Message)));
    }

    private static OrbikBankProductsResponce Unknown(string reason) => new(null, [], ErrorOf(PurchaseOutcome.Failure, reason));

    /// <summary>
    /// "keys_10" is the term "local/product/keys" with 10 for "{0}", times <paramref name="multiplier"/>; a sku without a
    /// term names itself.
    /// </summary>
    private static string TitleOf(string sku, int multiplier = 1)
    {
        var kind = sku.TrimEnd([.. "0123456789"]);
        var count = long.TryParse(sku[kind.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? Number(number * multiplier)
            : "";
        return Terms.Current.Translate(TermOf(sku))?.Replace("{0}", count) ?? sku;
    }

    private static string TermOf(string sku) => $"local/product/{sku.TrimEnd([.. "0123456789"]).TrimEnd('_')}";

    private static string Number(long count) => count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Names on the sheet everything that the purchase grants: a pack by what it holds, with the rest of its drop below
    /// it; a product of a name of its own ("A week of VIP") with all of its drop below it.
    /// </summary>
    private static void Name(LocalScreen sheet, string sku, Quote quote)
    {
        List<KeyValuePair<string, int>> drop = [.. quote.Drop ?? []];
        var term = Terms.Current.Translate(TermOf(sku));
        var pack = term != null && term.Contains("{0}", StringComparison.Ordinal) && drop.Count > 0
            ? term.Replace("{0}", Number(drop[0].Value))
            : null;
        var line = Included(pack == null ? drop : drop[1..]);
        sheet.Say("product", pack ?? TitleOf(sku, quote.Multiplier)).Say("grants", line);
        sheet.Part<Label>("grants").Node.Active = line.Length > 0;
    }

    /// <summary>"Includes 100 crystals and 3 keys", or nothing for nothing.</summary>
    private static string Included(List<KeyValuePair<string, int>> drop)
    {
        var items = drop.ConvertAll(entry => Translated($"local/grant/{entry.Key}", $"{{0}} {entry.Key}", Number(entry.Value)));
        var list = items.Count > 1
            ? string.Join(", ", items[..^1]) + Translated("local/store/and", " + ") + items[^1]
            : items.SingleOrDefault();
        return list == null ? "" : Translated("local/store/includes", "{0}", list);
    }

    private static string Translated(string key, string fallback, string value = "") =>
        (Terms.Current.Translate(key) ?? fallback).Replace("{0}", value);

    private OrbikBankProductsResponce List(OrbikBankProductsRequest request, Price[] prices)
    {
        var sold = prices.IntersectBy(request.Skus, price => price.Sku).Select(price => new OrbikBankProduct
        {
            sku = price.Sku,
            price = price.Text,
            priceMicros = price.PriceMicros,
            currency = price.Currency,
            title = TitleOf(price.Sku),
            description = TitleOf(price.Sku),
            type = request.Type.ToString(),
        }).ToList();
        sold.ForEach(product => _products[product.sku] = product);
        return new(sold, [.. request.Skus.Except(sold.Select(product => product.sku))]);
    }

    private sealed record Price(string Sku, long PriceMicros, string Currency)
    {
        /// <summary>As the game shows a price, so that the sheet and the shop agree: "0.99 USD".</summary>
        public string Text => $"{Amount} {Currency}";

        private string Amount => (PriceMicros / 1_000_000m).ToString("0.00", CultureInfo.InvariantCulture);
    }
}
