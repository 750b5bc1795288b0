namespace Amberlane.Game;

/// <summary>What the player sees after paying crystals inside a book, or failing to.</summary>
public static class SpentCrystals
{
    /// <summary>
    /// The crystals that the server takes for a cost, as the moneybox counts them: the price after the price factor and
    /// a VIP's discount, none for a requirement, such as a reputation, or for another currency, and none again for what
    /// it has as paid already.
    /// </summary>
    public static int Charged(CostData? cost, bool paidBefore, bool isVip) =>
        !paidBefore && cost is { Id: Constants.CurrencyCrystalId, Count: > 0 } ? SpendConfirmWindow.PriceOf(cost, isVip) : 0;

    /// <summary>
    /// Follows crystals that the server has just charged: a crystal flies from the price into the moneybox, which they
    /// fill, and another into the end-of-chapter bonus while that runs, and each figure is asked for again as it lands.
    /// A button out of sight, as while a large choice has lifted the side buttons, or one that a window covers, gets no
    /// flight, only its figure; so does every button when the price has left the screen. No crystal flies to the player's
    /// own crystals instead: one landing there reads as a gain.
    /// </summary>
    public static void Fly(
        Node from, UIManager ui, MoneyboxManager moneybox, EndChapterBonusManager bonus, bool buttonsCovered = false)
    {
        FlyTo(UIMoneyboxButon.targetTransform, moneybox.UpdateData);
        if (bonus.IsEndChapterBonusActive)
        {
            FlyTo(UIEndChapterBonusButton.targetTransform, bonus.UpdateData);
        }

        void FlyTo(Node button, Action landed)
        {
            if (!buttonsCovered && IsInSight(button) && !from.IsDestroyed && from.ActiveInTree)
            {
                ui.DoRewardAnimation(landed, from, Constants.CurrencyCrystalId, button);
            }
            else
            {
                landed();
            }
        }
    }

    private static bool IsInSight(Node node) =>
        node.ActiveInTree && new Rect(0, 0, Screen.Width, Screen.Height).Contains(node.WorldRect.Centre);

    /// <summary>Says how much is missing and opens the bank, unless the player seems to have more than enough.</summary>
    public static void AskForMissing(CostData cost, BankManager bank, InventoryManager inventory, EventManager events)
    {
        var price = Extensions.ApplyPriceFixer(cost.Count);
        var missing = (bank.IsVipPlayer ? Extensions.ApplyPriceDiscount(price) : price) - inventory.Count(cost.Id);
        if (missing >= 0)
        {
            events.HandleShowRequireCurrencyPopupLocalized(missing, Enums.BankItemType.Crystal);
            events.HandleShowBankFromBook(Enums.BankItemType.Crystal);
        }
    }
}
