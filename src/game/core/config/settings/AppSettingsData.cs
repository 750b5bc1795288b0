namespace Amberlane.Game;

/// <summary>What the game server says before anything else: the newest version, the hosts and any maintenance.</summary>
public sealed class AppSettingsData : IRecord
{
    public string? Version;
    public string? VersionIos;
    public string? Server;
    public MarketData? Market;
    public string? CDN;

    /// <summary>The end of a maintenance period in Unix seconds; 0 or less when there is none.</summary>
    public long Maintenance;
}
