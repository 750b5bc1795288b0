namespace Amberlane.Game;

/// <summary>Offers VIP to a player who asks for it.</summary>
public sealed class VipOfferWindow : VipSellingWindow
{
    protected override string HeaderTextTerm => ShopTexts.VipTitleTerm;

    // The subscription may wait as an income, which is accepted as soon as it is listed.
    protected override Promise ReadPurchase() => base.ReadPurchase().Then(_networkManager.AppIncomesListRequest);
}
