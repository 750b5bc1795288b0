/*
 * Fills the maintenance notice with the time at which the server is due back. The event calls
 * Show, which reads that time from the app settings on each call, turns it into the player's local
 * time and puts it into the Russian or English text.
 */
using System.Globalization;

namespace Amberlane.Game;

/// <summary>Says until when the server is closed, and stays up.</summary>
public sealed class UIMaintenancePanel : ServicePanel
{
    protected override void OnCreated() => _eventManager.OnShowMaintenancePanel += Show;

    protected override void OnDestroyed() => _eventManager.OnShowMaintenancePanel -= Show;

    private void Show()
    {
        var endSeconds = ConfigManager.AppSettingsData.Maintenance;
        // The setting is in seconds and the converter takes milliseconds, so 60 becomes 60000.
        var end = NetworkManager.TimeConverter.UnixTimeMillisecondsToLocalDateTime(endSeconds * 1000);
        var format = Languages.DateTimeFormatOf(Terms.Current.DeviceLanguage);
        // The key must match the mark in both texts below. The pattern follows the device's
        // language, while the invariant culture fixes names and separators.
        var values = new Dictionary<string, string> { ["TILL_DATE"] = end.ToString(format, CultureInfo.InvariantCulture) };
        var description = InLanguage(
            "Server maintenance till <b>{{TILL_DATE}}</b>. \n The game server is temporarily unavailable.",
            "Технические работы до <b>{{TILL_DATE}}</b>. \n Игровой сервер временно недоступен.");

        SetShown(true);
        SetTexts(InLanguage("Server maintenance", "Технические работы"), StringUtils.Replace(description, values));
    }
}
