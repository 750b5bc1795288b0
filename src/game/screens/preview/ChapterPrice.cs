namespace Amberlane.Game;

/// <summary>What a chapter costs, highlighted when the player cannot pay it.</summary>
public sealed class ChapterPrice : Component
{
    [Bound] private CurrencyItem _currencyItem = null!;
    [Bound] private ColoredCurrencyText _coloredCurrencyItemText = null!;

    /// <summary>The preview's rule: the key icon for the cost id "key" only, the crystal for any other.</summary>
    public static Enums.CurrencyType PreviewIcon(string costId) =>
        costId == Constants.CurrencyKeyId ? Enums.CurrencyType.Key : Enums.CurrencyType.Crystal;

    /// <summary>The reset window's rule: the crystal icon for the cost id "crystal" only, the key for any other.</summary>
    public static Enums.CurrencyType ResetIcon(string costId) =>
        costId == Constants.CurrencyCrystalId ? Enums.CurrencyType.Crystal : Enums.CurrencyType.Key;

    /// <summary>Without a cost there is nothing to show.</summary>
    /// <param name="iconOf">Which icon a cost id shows; the two windows that show a price differ in it.</param>
    public void Show(CostData? cost, Func<string, Enums.CurrencyType> iconOf)
    {
        Node.Active = cost != null;
        if (cost != null)
        {
            _currencyItem.SetData(iconOf(cost.Id), cost.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            _coloredCurrencyItemText.SetCostId(cost.Id);
        }
    }
}
