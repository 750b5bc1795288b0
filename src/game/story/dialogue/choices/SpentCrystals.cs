namespace Amberlane.Game;

/// <summary>What the player sees after paying crystals inside a book, or failing to.</summary>
public static class SpentCrystals
{
    /// <summary>A crystal flies to the moneybox, and another to the end-of-chapter bonus while that runs.</summary>
    public static void Fly(Node from, UIManager ui, MoneyboxManager moneybox, EndChapterBonusManager bonus)
    {
        ui.DoRewardAnimation(moneybox.UpdateData, from, Constants.CurrencyCrystalId, UIMoneyboxButon.targetTransform);
        if (bonus.IsEndChapterBonusActive)
        {
            ui.DoRewardAnimation(bonus.UpdateData, from, Constants.CurrencyCrystalId, UIEndChapterBonusButton.targetTransform);
        }
    }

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
