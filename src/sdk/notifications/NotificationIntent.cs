namespace Amberlane.Sdk;

/// <summary>Names a notification that the player opened.</summary>
public sealed record NotificationIntent(int Id, string ChannelId);
