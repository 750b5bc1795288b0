/*
 * Schedules local reminders, starts the push service and reports when the player opens either
 * kind. InitLocalNotifications clears old reminders, registers the channel and hooks three signals
 * to HandleAppOpenedByNotification; InitOneSignal prepares push messages, which arrive in
 * HandleNotificationOpened. Both handlers end in LogEvent_NotificationOpen, with "Local" or "Push"
 * as the type. BuildNotification does not look at NotifyUser, so that setting is for its callers
 * to check.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

public sealed partial class PluginsManager
{
    private const string NotifyUserKey = "notify_user";
    private const string ChannelId = "android_channel_1";
    private const string SmallIcon = "notify_icon_small";
    private const string LargeIcon = "notify_icon_large";

    /// <summary>
    /// Ids of intents already reported. The start, focus and opened signals can all find the same
    /// LastIntent, which must count once.
    /// </summary>
    private readonly HashSet<int> _usedNotifications = [];

    [Inject] private ILocalNotifications _notifications = null!;
    [Inject] private IPushService _push = null!;

    /// <summary>1 while reminders are on, -1 when the player has switched them off.</summary>
    public int NotifyUser
    {
        // The default of 1 means that reminders are on until the player has chosen otherwise.
        get => Preferences.GetInt(NotifyUserKey, 1);
        set => Preferences.SetInt(NotifyUserKey, value);
    }

    public bool NotificationsEnabled => NotifyUser == 1;

    public void CancelAllNotifications()
    {
        GameLogger.Log(LogTag + " CancelAllNotifications");
        _notifications.CancelAll();
    }

    public void CancelNotification(int id)
    {
        GameLogger.Log($"{LogTag} CancelNotification: {id}");
        _notifications.Cancel(id);
    }

    /// <summary>Schedules a notification in <paramref name="delay"/> seconds. Returns its id, or -1 on failure.</summary>
    public int BuildNotification(double delay, string? title, string? text, int? id = null)
    {
        // A delay of 0 is allowed and means now; a negative one, or a missing title or text, is
        // refused.
        if (delay < 0 || string.IsNullOrEmpty(title) || string.IsNullOrEmpty(text))
        {
            GameLogger.LogWarning(
                $"BuildNotification failed. Failed notification details: \n Delay={delay} \n Title={title} \n Text={text}");
            return -1;
        }

        try
        {
            // At 10:00:00 local time a delay of 90 gives 10:01:30.
            var fireTime = Time.LocalNow.AddSeconds(delay);
            var scheduled = _notifications.Send(new Notification(title, text, fireTime, SmallIcon, LargeIcon), ChannelId, id);
            GameLogger.Log(
                $"{LogTag} RegisterNotificationMessages: [ delay: {delay} sec => fire at {fireTime} => {title}: {text} ]");
            return scheduled;
        }
        catch (Exception error)
        {
            // The caller sees only -1, so a reminder that can't be scheduled doesn't interrupt the
            // game.
            NetLog(error);
            return -1;
        }
    }

    private IEnumerator InitLocalNotifications()
    {
        GameLogger.Log(LogTag + " Init LocalNotifications");
        // Whatever was scheduled before is cancelled, so reminders have to be built after this
        // step.
        CancelAllNotifications();
        // BuildNotification sends to this same ChannelId, so the channel has to be registered
        // before the first reminder.
        _notifications.RegisterChannel(new(ChannelId, "Default Channel", "Generic notifications", NotificationImportance.High));
        _notifications.Opened += HandleAppOpenedByNotification;
        _eventManager.OnApplicationStart += HandleAppOpenedByNotification;
        _eventManager.OnApplicationFocus += hasFocus =>
        {
            if (hasFocus)
            {
                HandleAppOpenedByNotification();
            }
        };
        // The notification that launched the game may have come before the handlers were attached,
        // so look once right away.
        HandleAppOpenedByNotification();
        yield return null;
    }

    private void HandleAppOpenedByNotification()
    {
        // Add returns false for an id already in the set, which is what stops a second report.
        if (_notifications.LastIntent is { } intent && _usedNotifications.Add(intent.Id))
        {
            _analyticManager.LogEvent_NotificationOpen(intent.ChannelId, "Local");
        }
    }

    private IEnumerator InitOneSignal()
    {
        GameLogger.Log(LogTag + " Init OneSignal");
        _push.IsLogging = false;
        // Required before Init and granted only at the end, when the handler is already attached.
        _push.RequiresPrivacyConsent = true;
        _push.Init(_settings.PushAppId);
        _push.NotificationOpened += HandleNotificationOpened;

        // The player has accepted the agreement by now.
        _push.HasPrivacyConsent = true;
        yield return null;
    }

    private void HandleNotificationOpened(PushOpenedResult result)
    {
        try
        {
            // Results of other action types are ignored and leave no event.
            if (result.ActionType == PushActionType.ActionTaken)
            {
                _analyticManager.LogEvent_NotificationOpen(result.NotificationId, "Push");
            }
        }
        catch (Exception error)
        {
            // Logged here so that an error doesn't travel back into the push service that raised
            // the event.
            GameLogger.NetLogMessage(error.Message + error.StackTrace);
        }
    }
}
