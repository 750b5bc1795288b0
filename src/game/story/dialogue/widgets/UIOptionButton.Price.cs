namespace Amberlane.Game;

public sealed partial class UIOptionButton
{
    private const float StruckPriceAlpha = 0.6f;

    [Bound] public Shape OptionSimpleBackground = null!;
    [Bound] public Shape OptionDisableBackground = null!;
    [Bound] public Shape OptionCurrencyBackground = null!;
    [Bound] public Node OptionCurrencyGO = null!;
    [Bound] public Image OptionCurrencyImage = null!;
    [Bound] public Label OptionCurrencyText = null!;
    [Bound] public Label OptionCurrencyVipText = null!;
    [Bound] public Node OptionCostReputationGO = null!;
    [Bound] public Image OptionCostReputationImage = null!;
    [Bound] public Label OptionCostReputationText = null!;
    [Bound] public Label? OptionCostReputationLevelText;
    [Bound] public Node OptionTextPaddingGO = null!;

    [Bound] private Color _plainTextColor = Color.White;
    [Bound] private Color _pricedTextColor = Color.White;
    [Bound] private Color _disabledTextColor = Color.White;

    private int _lastPrice;
    private Font? _plainFont;

    /// <summary>Shows the answer as free, or its price after the price factor and the VIP discount.</summary>
    public void SetPrice(int price)
    {
        _lastPrice = price;
        OptionCostReputationGO.Active = false;
        OptionButton.Interactable = true;
        ShowBackground(Extensions.ApplyPriceFixer(price) > 0 ? OptionCurrencyBackground : OptionSimpleBackground);
        RedrawPrice();
    }

    /// <summary>Shows the reputation that the answer asks for, and locks it unless <paramref name="enabled"/>.</summary>
    public void SetPriceReputation(Sprite? icon, int value, bool enabled)
    {
        OptionCostReputationGO.Active = value > 0 && icon != null;
        OptionCostReputationImage.Sprite = icon;
        OptionCostReputationText.Text = $"{value}";
        OptionCostReputationLevelText?.Text = "";
        OptionButton.Interactable = enabled;
        ShowBackground(enabled ? OptionSimpleBackground : OptionDisableBackground);
    }

    /// <summary>Lays the disabled background over the answer's own, or takes it away.</summary>
    public void SetDisabledSprite(bool enabled)
    {
        OptionDisableBackground.Node.Active = enabled;
        var priced = !enabled && OptionCurrencyGO.Active;

        // The template's cut is the plain one: an answer's Regular, which a price makes heavier, or a button's Bold.
        _plainFont ??= OptionText.Font;
        OptionText.Font = priced && _plainFont == Font.Regular ? Font.SemiBold : _plainFont.Value;
        OptionText.Color = enabled ? _disabledTextColor : priced ? _pricedTextColor : _plainTextColor;
    }

    private void ShowBackground(Shape background)
    {
        var priced = background == OptionCurrencyBackground;
        OptionCurrencyBackground.Node.Active = OptionCurrencyGO.Active = priced;
        OptionTextPaddingGO.Active = !priced;
        OptionSimpleBackground.Node.Active = background == OptionSimpleBackground;
        SetDisabledSprite(background == OptionDisableBackground);
        OptionButton.Face = background.Node;
    }

    // Only the figures: a change of VIP status must not unlock a gated answer.
    private void RedrawPrice()
    {
        var (price, isVip) = (Extensions.ApplyPriceFixer(_lastPrice), _bankManager.IsVipPlayer);
        OptionCurrencyText.Text = isVip ? $"<s>{price}</s>" : $"<b>{price}</b>";
        OptionCurrencyText.Alpha = isVip ? StruckPriceAlpha : 1;
        OptionCurrencyVipText.Node.Active = isVip;
        OptionCurrencyVipText.Text = isVip ? $"{Extensions.ApplyPriceDiscount(price)}" : "";
        RebuildTransforms();
    }
}
