namespace Amberlane.Sdk;

/// <summary>Whether a push notification was merely opened, or its action taken.</summary>
public enum PushActionType
{
    Opened = 0,
    ActionTaken = 1,
}
