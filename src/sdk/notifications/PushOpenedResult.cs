namespace Amberlane.Sdk;

/// <summary>What the player did with a push notification.</summary>
public sealed record PushOpenedResult(string NotificationId, PushActionType ActionType);
