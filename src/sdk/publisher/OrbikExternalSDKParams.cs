namespace Amberlane.Sdk;

/// <summary>What the publisher's SDK passes on to its tracker and to the attribution SDK.</summary>
public sealed class OrbikExternalSDKParams
{
    public required OrbikTrackwellParams Tracker { get; init; }
    public required string AttributionDeveloperKey { get; init; }
    public string AttributionAppId { get; init; } = "";
    public bool AttributionDebug { get; init; }
    public float TrackingAuthorisationWaitSeconds { get; init; }
}
