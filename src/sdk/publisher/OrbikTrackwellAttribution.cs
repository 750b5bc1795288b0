namespace Amberlane.Sdk;

/// <summary>Where the player came from.</summary>
public sealed record OrbikTrackwellAttribution(string? Deeplink);
