/*
 * Asks the player to update and opens the page for it. The texts are set once, at creation, in the
 * language of that moment; the event only makes the panel visible.
 */
namespace Amberlane.Game;

/// <summary>Sends the player to the page of the newer version, and stays up.</summary>
public sealed class UINewVersionPanel : ServicePanel
{
    [Bound] private Button _updateButton = null!;
    [Bound] private Label _updateLabel = null!;

    protected override void OnCreated()
    {
        _eventManager.OnShowNewVersionPanel += () => SetShown(true);
        // The address is read at the press, so settings that arrive after creation still count.
        _updateButton.Clicked += () => Browser.Open(ConfigManager.AppSettingsData.Market?.Android);
        _updateLabel.Text = InLanguage("Update", "Обновить");
        SetTexts(
            InLanguage("New version", "Новая версия"),
            InLanguage("New version is available! Please update!", "Новая версия доступна! Пожалуйста обновите!"));
    }
}
