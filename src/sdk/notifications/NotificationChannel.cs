namespace Amberlane.Sdk;

/// <summary>A kind of notification, as the platform's settings list it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);
