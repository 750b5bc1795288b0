/*
 * Shows a sprite and an optional amount, given either directly or through a currency type. The
 * type overload picks sprite, angle and width together, passes the sprite on to the other
 * overload, and then applies angle and width only where the template asks for it.
 */
namespace Amberlane.Game;

/// <summary>An icon with an amount, as in a reward row or on a price.</summary>
public sealed class CurrencyItem : Component
{
    [Bound] public Image icon = null!;
    [Bound] public Label? text;

    // A sprite that the template leaves out is the interface's own.
    [Bound] private Sprite? _crystalSprite;
    [Bound] private Sprite? _keySprite;
    [Bound] private Sprite? _vipSprite;
    [Bound] private float _crystalAngle;
    [Bound] private float _keyAngle = -50;
    [Bound] private float _vipAngle;
    /// <summary>
    /// The widths start at 0 and are written as they are, so a template that turns _applyResize on
    /// has to supply them.
    /// </summary>
    [Bound] private float _crystalWight;
    [Bound] private float _keyWight;
    [Bound] private float _vipWight;
    [Bound] private bool _applyRotation;
    [Bound] private bool _applyResize;

    public void SetData(Sprite? icon, string? count)
    {
        this.icon.Sprite = icon;
        // A null count empties the label, and an item without a label just shows its icon.
        text?.Text = count ?? "";
    }

    public void SetData(Enums.CurrencyType type, string? count)
    {
        // A type without a case of its own keeps the sprite already shown, with angle and width 0.
        var (sprite, angle, width) = type switch
        {
            Enums.CurrencyType.Crystal =>
                (_crystalSprite ?? AssetManager.GetMainUiSprite("crystal"), _crystalAngle, _crystalWight),
            Enums.CurrencyType.Key => (_keySprite ?? AssetManager.GetMainUiSprite("key"), _keyAngle, _keyWight),
            Enums.CurrencyType.VIP => (_vipSprite ?? AssetManager.GetMainUiSprite("crown"), _vipAngle, _vipWight),
            _ => (icon.Sprite, 0, 0),
        };
        SetData(sprite, count);
        if (_applyRotation)
        {
            SetImageRotate(angle);
        }

        if (_applyResize)
        {
            icon.Node.Width = width;
        }
    }

    public void SetImageRotate(float degrees) => icon.Node.Angle = degrees;

    public Sprite? GetSpite() => icon.Sprite;
}
