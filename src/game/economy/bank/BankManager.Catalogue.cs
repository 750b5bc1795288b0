/*
 * Builds the shop's catalogue and answers queries on it. LoadProductsInfo requests the payment
 * list, then the store's products, and BuildCatalogue joins the two by sku; CreateOffer turns a
 * payment option into an offer and AddOffer files it. Offers holds the entries themselves, while
 * the two tab lists hold only skus that point into it, so they must be filled and cleared
 * together. RefreshProductsInfo changes multipliers in place and adds no entries.
 */
using System.Globalization;
using PaymentOption = Amberlane.Game.NetworkManager.PaymentOption;

namespace Amberlane.Game;

public sealed partial class BankManager
{
    private const int DefaultOrder = 100;

    /// <summary>
    /// The presence of an attribute grants its bonus, whatever the value; the value is kept as text
    /// in Options.
    /// </summary>
    private static readonly (string Attribute, OfferBonusType Bonus)[] BonusAttributes =
    [
        ("discount", OfferBonusType.Discount),
        ("hotDeal", OfferBonusType.HotDeal),
        ("bestDeal", OfferBonusType.BestDeal),
        ("VIP", OfferBonusType.VIP),
    ];

    /// <summary>The products that both the server and the store sell, by sku, in the order shown.</summary>
    public OrderedDictionary<string, OfferData> Offers { get; } = [];

    public List<string> CryBankOfferIds { get; } = [];

    public List<string> KeyBankOfferIds { get; } = [];

    public OrderedDictionary<string, OfferData> DayPassOffers { get; } = [];

    /// <summary>
    /// A missing or unknown type counts as an ordinary bank offer.
    /// </summary>
    public static OfferType GetOfferType(string? type) => type switch
    {
        "so" => OfferType.SpecialOffer,
        "moneykeeper" => OfferType.MoneyboxOffer,
        _ => OfferType.BankOffer,
    };

    /// <summary>Joins the server's payment list with the store's products.</summary>
    public Promise LoadProductsInfo() => _networkManager.AppPaymentListRequest()
        .Then(_pluginsManager.OrbikLoadProductsInfo)
        .Then(BuildCatalogue);

    /// <summary>Renews the multipliers; the catalogue's entries and prices stay.</summary>
    public Promise RefreshProductsInfo() => _networkManager.AppPaymentListRequest().Then(() =>
    {
        foreach (var (name, option) in PaymentList)
        {
            // The server's data: one option without a product must not keep the rest at their old multipliers.
            if (string.IsNullOrEmpty(option.productId))
            {
                GameLogger.LogError($"The payment option '{name}' has no productId");
                continue;
            }

            Offers.GetValueOrDefault(option.productId)?.TakeMultiplier(option);
        }

        (_uiManager.GetWindow(Enums.UIBaseType.BankWindow) as BankWindow)?.RefreshOffers();
    });

    public OfferData? GetBestCrystalDeal() => FindOffer(CryBankOfferIds, IsHotDeal);

    public OfferData? GetBestKeyDeal() => FindOffer(KeyBankOfferIds, IsHotDeal);

    public OfferData? GetCrystalDealWithMultiplier() => FindOffer(CryBankOfferIds, IsMultiplied);

    public OfferData? GetKeyDealWithMultiplier() => FindOffer(KeyBankOfferIds, IsMultiplied);

    private static bool IsHotDeal(OfferData offer) => offer.Options.ContainsKey(OfferBonusType.HotDeal);

    private static bool IsMultiplied(OfferData offer) => offer.multiplier >= 2;

    /// <summary>
    /// The sort key is the "order" attribute, else the first amount in the drop, else 100. An
    /// option without "order" that drops 50 crystals sorts at 50, and one with an empty or null
    /// drop at 100. An "order" that is not a whole number throws.
    /// </summary>
    private static int OrderOf(PaymentOption option) => option.attributes.TryGetValue("order", out var order)
        ? int.Parse((string)order!, CultureInfo.InvariantCulture)
        : option.drop?.Values.FirstOrDefault(DefaultOrder) ?? DefaultOrder;

    private static string? Attribute(PaymentOption option, string name) =>
        option.attributes.TryGetValue(name, out var value) ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    /// <summary>
    /// An option with no attributes gets an empty icon name, but one that has attributes must
    /// include "icon". Either exception thrown here ends the whole build, not just this option.
    /// </summary>
    private static OfferData CreateOffer(PaymentOption option)
    {
        var offer = new OfferData
        {
            Sku = option.productId,
            IconName = option.attributes.Count == 0 ? "" : Attribute(option, "icon") ?? throw Lacks(option, "icon"),
            dayPass = option.dayPass,
            addAdsBefore = bool.TryParse(Attribute(option, "adsBefore"), out var before) && before,
            addAdsAfter = bool.TryParse(Attribute(option, "adsAfter"), out var after) && after,
            OfferType = GetOfferType(option.type),
            Options = BonusAttributes
                .Where(entry => option.attributes.ContainsKey(entry.Attribute))
                .ToDictionary(entry => entry.Bonus, entry => Attribute(option, entry.Attribute)!),
        };
        // IsSpecial reads OfferType and dayPass, so this must follow the initializer. Only a
        // product for the bank's tabs is obliged to have a drop.
        offer.Drop = option.drop ?? (IsSpecial(offer) ? [] : throw Lacks(option, "drop"));
        offer.TakeMultiplier(option);
        return offer;
    }

    private static FormatException Lacks(PaymentOption option, string member) =>
        new($"The payment option '{option.productId}' has no {member}.");

    /// <summary>A special product is sold by a window of its own, not on the bank's tabs.</summary>
    private static bool IsSpecial(OfferData offer) => offer.OfferType != OfferType.BankOffer || offer.dayPass != null;

    /// <summary>
    /// Returns the first match in the tab's order, or null. The indexer relies on each sku of a tab
    /// being present in Offers.
    /// </summary>
    private OfferData? FindOffer(List<string> tab, Func<OfferData, bool> fits) =>
        tab.Select(sku => Offers[sku]).FirstOrDefault(fits);

    private void BuildCatalogue()
    {
        // Sorting comes before the filter, so the sort key is computed for disabled options too.
        foreach (var option in PaymentList.Values.OrderBy(OrderOf).Where(option => option.enabled))
        {
            // An option without a product is one that no store sells.
            if (option.productId is not { } sku || Offers.ContainsKey(sku))
            {
                continue;
            }

            // The offer is created before the store is consulted, so a malformed option throws
            // even if the store does not sell it.
            var offer = CreateOffer(option);
            if (Products?.FirstOrDefault(product => product.sku == offer.Sku) is { } sold)
            {
                // The store counts in millionths: 4990000 becomes "4.99", with a point in any
                // locale.
                offer.Price = (sold.priceMicros / 1_000_000f).ToString("0.00", CultureInfo.InvariantCulture);
                (offer.Currency, offer.Type) = (sold.currency, sold.type);
                AddOffer(offer);
            }
        }
    }

    private void AddOffer(OfferData offer)
    {
        // Add throws on a repeated sku; BuildCatalogue skips those beforehand, so the first in
        // order wins.
        Offers.Add(offer.Sku, offer);
        if (offer.dayPass != null)
        {
            DayPassOffers.Add(offer.Sku, offer);
        }

        if (IsSpecial(offer))
        {
            return;
        }

        // A product that drops both currencies goes on both tabs. The VIP bonus keeps it off the
        // crystal tab only.
        if (offer.Drop.ContainsKey(Constants.CurrencyCrystalId) && !offer.Options.ContainsKey(OfferBonusType.VIP))
        {
            CryBankOfferIds.Add(offer.Sku);
        }

        if (offer.Drop.ContainsKey(Constants.CurrencyKeyId))
        {
            KeyBankOfferIds.Add(offer.Sku);
        }
    }

    /// <summary>
    /// A build can fail after some offers were added, so all four collections are emptied rather
    /// than left half filled.
    /// </summary>
    private void DropCatalogue(Exception error)
    {
        Offers.Clear();
        CryBankOfferIds.Clear();
        KeyBankOfferIds.Clear();
        DayPassOffers.Clear();
        GameLogger.LogError(error.Message);
    }
}
