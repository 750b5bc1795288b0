namespace Amberlane.Sdk;

/// <summary>How much a channel's notifications may intrude.</summary>
public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}
