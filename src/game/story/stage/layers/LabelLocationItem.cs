/*
 * Switches the lettering at once, since both animations only set the node and end without waiting.
 * SetLocationLayerHelper calls Localize before it adds the label to its items.
 */
namespace Amberlane.Game;

/// <summary>Translated lettering on a location, such as a shop's sign.</summary>
public sealed class LabelLocationItem : Component, ILocationItem
{
    [Bound] private string _textLocalizationKey = "";
    [Bound] private Label _text = null!;

    /// <summary>
    /// A missing translation leaves the label empty.
    /// </summary>
    public void Localize() => _text.Text = LocalizationUtils.GetTranslation(_textLocalizationKey, "English") ?? "";

    public IEnumerator DoShowAnimation() => Switch(true);

    public IEnumerator DoHideAnimation() => Switch(false);

    public void SetActive(bool isActive) => Node.Active = isActive;

    private IEnumerator Switch(bool isActive)
    {
        SetActive(isActive);
        yield break;
    }
}
