namespace Amberlane.Sdk;

/// <summary>Shows the push notifications that it is handed as toasts.</summary>
public sealed class LocalPush : IPushService
{
    private bool _started;

    public event Action<PushOpenedResult>? NotificationOpened;

    public bool IsLogging { get; set; }

    public bool RequiresPrivacyConsent { get; set; }

    public bool HasPrivacyConsent { get; set; }

    public void Init(string appId) => _started = true;

    /// <param name="onClick">What a click on the toast counts as.</param>
    public void Deliver(string id, string title, string text, PushActionType onClick = PushActionType.ActionTaken)
    {
        if (_started && (HasPrivacyConsent || !RequiresPrivacyConsent))
        {
            Toast.Show(title, text, () => NotificationOpened?.Invoke(new(id, onClick)));
        }
    }
}
