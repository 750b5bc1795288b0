namespace Amberlane.Server;

/// <summary>settings.json: what decides whether a game may start, and with which book.</summary>
public sealed class ServerSettings
{
    /// <summary>The newest version of the game; an older one is asked to update.</summary>
    public required string Version { get; set; }

    /// <summary>When maintenance ends, in Unix seconds; 0 for none.</summary>
    public long Maintenance { get; set; }

    /// <summary>The page that a game which must be updated opens.</summary>
    public string UpdatePage { get; set; } = "";

    public string DefaultBook { get; set; } = "";

    public string Country { get; set; } = "";

    /// <summary>What the game is told at its start.</summary>
    /// <param name="host">The address that the server was started on.</param>
    internal object View(string host) => new
    {
        Version,
        VersionIos = Version,
        Server = host,
        Market = new { Android = UpdatePage, Ios = UpdatePage },
        CDN = host + Delivery.Prefix,
        Maintenance,
    };
}
