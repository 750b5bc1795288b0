namespace Amberlane.Game;

/// <summary>What a chapter costs, highlighted when the player cannot pay it.</summary>
public sealed class ChapterPrice : Component
{
    [Bound] private CurrencyItem _currencyItem = null!;
    [Bound] private ColoredCurrencyText _coloredCurrencyItemText = null!;

    /// <summary>Without a cost there is nothing to show.</summary>
    public void Show(CostData? cost)
    {
        Node.Active = cost != null;
        if (cost != null)
        {
            var currency = cost.Id == Constants.CurrencyKeyId ? Enums.CurrencyType.Key : Enums.CurrencyType.Crystal;
            _currencyItem.SetData(currency, cost.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            _coloredCurrencyItemText.SetCostId(cost.Id);
        }
    }
}
