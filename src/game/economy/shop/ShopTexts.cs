/*
 * Builds prices and VIP texts as plain strings, so that the windows only have to assign them.
 */
namespace Amberlane.Game;

/// <summary>The texts that the shop and the offer windows make from a product.</summary>
internal static class ShopTexts
{
    public const string VipTitleTerm = "ui/bank/vip_offer/header_2";
    public const string VipBonusTerm = "ui/bank/vip_offer/bonus_4";

    private const string VipDiscountTerm = "ui/bank/vip_offer/discount_multiplier";

    /// <summary>
    /// A discount of 0.25 is shown as 25; the cast drops any fraction of a percent, and a config
    /// without VIP data gives 0.
    /// </summary>
    public static string VipDiscount =>
        LocalizationUtils.Format(VipDiscountTerm, ("AMOUNT", (int)((ConfigManager.MainConfigData.Vip?.VIPDiscount ?? 0) * 100)));

    public static string Price(BankManager.OfferData offer) => $"{offer.Price} {offer.Currency}";

    public static string Price(string term, BankManager.OfferData offer) =>
        LocalizationUtils.Format(term, ("PRICE", offer.Price), ("CURRENCY", offer.Currency));

    /// <summary>
    /// A pack that drops no crystals gives "0".
    /// </summary>
    public static string VipCrystals(BankManager.OfferData vip) => $"{vip.Drop.GetValueOrDefault(Constants.CurrencyCrystalId)}";
}
