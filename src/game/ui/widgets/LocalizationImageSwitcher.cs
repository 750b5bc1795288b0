/*
 * Sets the flag sprite on creation and again at each language change, until destruction takes the
 * handler off Terms.Current.
 */
namespace Amberlane.Game;

/// <summary>Shows the flag of the current language.</summary>
public sealed class LocalizationImageSwitcher : Component
{
    private const string FlagPrefix = "main_book_flag_";

    [Bound] private Image _imageLocalization = null!;
    [Bound] private string _defaultSpriteSuffix = "eng";

    protected override void OnCreated()
    {
        Terms.Current.LanguageChanged += UpdateFlag;
        UpdateFlag();
    }

    protected override void OnDestroyed() => Terms.Current.LanguageChanged -= UpdateFlag;

    private void UpdateFlag()
    {
        // "English" gives "eng" and so main_book_flag_eng; a name shorter than three letters is
        // used whole. A suffix without a sprite falls back to the bound default.
        var suffix = string.Concat(Terms.Current.Language.Take(3)).ToLowerInvariant();
        _imageLocalization.Sprite =
            AssetManager.GetMainUiSprite(FlagPrefix + suffix) ?? AssetManager.GetMainUiSprite(FlagPrefix + _defaultSpriteSuffix);
    }
}
