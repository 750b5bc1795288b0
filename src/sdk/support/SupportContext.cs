namespace Amberlane.Sdk;

/// <summary>What the support page is told about the player and the device.</summary>
public sealed record SupportContext(
    string ObjectName,
    string Platform,
    string PlayerId,
    string DeviceInfo,
    string AppVersion,
    string Language,
    string Memory,
    string ServerVersion);
