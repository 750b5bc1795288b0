namespace Amberlane.Sdk;

/// <summary>What the publisher's SDK starts with. Not a record, whose text form would spell out the secret.</summary>
public sealed class OrbikServiceParams(string appId, string appSecret)
{
    public string AppId => appId;
    public string AppSecret => appSecret;
    public bool CrashReportEnabled { get; init; }
    public bool LocationTrackingEnabled { get; init; }
    public bool LocalPushNotificationsEnabled { get; init; }
    public string BillingType { get; init; } = "";
    public string PushNotificationsSenderId { get; init; } = "";
    public string PushIcon { get; init; } = "";
    public string PushLargeIcon { get; init; } = "";
    public bool Debug { get; init; }
    public bool TestDevice { get; init; }
    public bool AlwaysShowTrackingPrompt { get; init; }
}
