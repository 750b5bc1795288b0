namespace Amberlane.Game;

// What identifies this deployment to the outside services. None of it is ever logged.
public sealed partial record BuildSettings
{
    public string PublisherSecret { get; init; } = "";

    public string PushSenderId { get; init; } = "";

    public string PushAppId { get; init; } = "";

    public string TrackerAppId { get; init; } = "";

    public string AttributionKey { get; init; } = "";

    public string MediationKey { get; init; } = "";

    /// <summary>The https address of the support service, with a trailing slash.</summary>
    public string SupportAddress { get; init; } = "https://support.invalid/";
}
