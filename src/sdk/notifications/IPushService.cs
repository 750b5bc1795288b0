namespace Amberlane.Sdk;

/// <summary>Notifications that come from afar.</summary>
public interface IPushService
{
    event Action<PushOpenedResult>? NotificationOpened;

    bool IsLogging { get; set; }

    /// <summary>While this is set, nothing is delivered before <see cref="HasPrivacyConsent"/>.</summary>
    bool RequiresPrivacyConsent { get; set; }

    bool HasPrivacyConsent { get; set; }

    void Init(string appId);
}
