namespace Amberlane.Sdk;

/// <summary>Whether the player's data may be shared.</summary>
public enum OrbikCCPAUserPreference
{
    OrbikCCPAUserPreferenceShare = 0,
    OrbikCCPAUserPreferenceNotSharing = 1,
}
