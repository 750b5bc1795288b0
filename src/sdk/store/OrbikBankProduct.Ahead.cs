/*
 * Carries a product's sku, type, currency and price in millionths.
 */
namespace Amberlane.Sdk;

public sealed partial class OrbikBankProduct
{
    public string sku { get; init; } = "";

    public long priceMicros { get; init; }

    public string currency { get; init; } = "";

    public string type { get; init; } = "";
}
