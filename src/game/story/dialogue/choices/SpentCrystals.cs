namespace Amberlane.Game;

/// <summary>What the player sees after paying crystals inside a book, or failing to.</summary>
public static class SpentCrystals
{
    /// <summary>
    /// A crystal flies to the moneybox, and another to the end-of-chapter bonus while that runs. While a large choice has
    /// lifted those buttons out of sight, each flies to <paramref name="instead"/>, the player's crystals in view, if any.
    /// </summary>
    public static void Fly(
        Node from, UIManager ui, MoneyboxManager moneybox, EndChapterBonusManager bonus, Node? instead = null) =>
        Fly(from, ui, moneybox, bonus, button => IsInSight(button) ? button : instead is { } purse && IsInSight(purse) ? purse : null);

    /// <summary>As <see cref="Fly"/> from a window that covers the side buttons: the crystals fly to its own purse.</summary>
    public static void FlyToPurse(Node from, Node purse, UIManager ui, MoneyboxManager moneybox, EndChapterBonusManager bonus) =>
        Fly(from, ui, moneybox, bonus, _ => purse);

    private static void Fly(Node from, UIManager ui, MoneyboxManager moneybox, EndChapterBonusManager bonus, Func<Node, Node?> to)
    {
        FlyTo(UIMoneyboxButon.targetTransform, moneybox.UpdateData);
        if (bonus.IsEndChapterBonusActive)
        {
            FlyTo(UIEndChapterBonusButton.targetTransform, bonus.UpdateData);
        }

        void FlyTo(Node button, Action landed)
        {
            if (to(button) is { } target)
            {
                ui.DoRewardAnimation(landed, from, Constants.CurrencyCrystalId, target);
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
