namespace Amberlane.Sdk;

/// <summary>A message to be shown at a local time.</summary>
public sealed record Notification(string Title, string Text, DateTime FireTime, string SmallIcon, string LargeIcon);
