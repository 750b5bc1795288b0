/*
 * Schedules local reminders for when the player leaves the game. The focus handler calls
 * RegisterMessages on focus loss, which clears the old set and then adds energy, reward, comeback
 * and chapter reminders. RegisterChapterNotification can also be called alone, because its fixed
 * id lets it replace just its own reminder.
 */
namespace Amberlane.Game;

public sealed partial class PluginsManager
{
    private const int ChapterNotificationUID = 1;
    private const int ChapterReminderSeconds = 90;

    /// <summary>Reminds the player of the chapter being read, if its book has a text for that.</summary>
    public void RegisterChapterNotification()
    {
        if (!NotificationsEnabled || _sceneViewManager.CurrentViewType != Enums.SceneViewType.GameplayView)
        {
            return;
        }

        // Cancelled before the text check, so a chapter without a text does not keep the previous
        // chapter's reminder.
        CancelNotification(ChapterNotificationUID);
        // Underscores leave the chapter id: book "b7" with chapter "1_2" gives
        // "b7_12_notification_title".
        var (bookId, chapterKey) = (_bookManager.CurBookId ?? "", _bookManager.CurChapterData?.Id?.Replace("_", "") ?? "");
        var term = $"{bookId}_{chapterKey}_notification_";
        GameLogger.Log($"{LogTag} Check term:\n\t{term}title\n\n{Environment.StackTrace}");
        if (Terms.Current.Has(term + "title"))
        {
            // Without settings the delay is 90 seconds; a book or chapter missing from
            // chaptersTime falls through to defaultTime.
            var delay = ConfigManager.ChapterNotificationSettings is not { } settings ? ChapterReminderSeconds
                : settings.chaptersTime.GetValueOrDefault(bookId, []).GetValueOrDefault(chapterKey, settings.defaultTime);
            var title = LocalizationUtils.GetTranslation(term + "title");
            BuildNotification(delay, title, LocalizationUtils.GetTranslation(term + "text"), ChapterNotificationUID);
        }
    }

    private void RegisterMessages()
    {
        if (!NotificationsEnabled)
        {
            GameLogger.Log(LogTag + " Notifications disabled.");
            CancelAllNotifications();
            return;
        }

        CancelAllNotifications();
        GameLogger.Log(LogTag + " RegisterLocalNotificationsMessages");
        var texts = ReminderTexts.For(Terms.Current.LanguageCode);
        if (_inventoryManager.IsInventoryAvailable && ConfigManager.MainConfigData?.Energy is { } energy
            && energy.MaxAmount - _inventoryManager.Count("key") is > 0 and var missing)
        {
            // The running countdown covers the first missing key, full delays the rest: 3 missing,
            // 600 s each and 200 s left give 600 * 2 + 200 = 1400 s.
            var untilFull = energy.RestoreDelayInSeconds * (missing - 1) + _rewardManager.EnergyCountdownRemaining;
            BuildNotification(untilFull, texts.EnergyTitle, texts.EnergyText);
        }

        if (_rewardManager.IsStateLoaded && _rewardManager.AdsCountdownRemaining > 0)
        {
            BuildNotification(_rewardManager.AdsCountdownRemaining, texts.RewardTitle, texts.RewardText);
        }

        foreach (var (hours, text) in texts.Comebacks)
        {
            BuildNotification(TimeSpan.FromHours(hours).TotalSeconds, texts.ComebackTitle, text);
        }

        RegisterChapterNotification();
    }
}
