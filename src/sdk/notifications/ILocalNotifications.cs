namespace Amberlane.Sdk;

/// <summary>The platform's scheduled notifications.</summary>
public interface ILocalNotifications
{
    /// <summary>On a desktop the click that opens a notification comes after the focus that it brings.</summary>
    event Action? Opened;

    /// <summary>The notification that last opened the game.</summary>
    NotificationIntent? LastIntent { get; }

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Returns the notification's id: the one given, which replaces an earlier one with it, or else a new one.</summary>
    int Send(Notification notification, string channelId, int? id = null);

    void Cancel(int id);

    void CancelAll();
}
