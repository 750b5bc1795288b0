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
            ? (number * multiplier).ToString(CultureInfo.InvariantCulture)
            : "";
        return Terms.Current.Translate($"local/product/{kind.TrimEnd('_')}")?.Replace("{0}", count) ?? sku;
    }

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
