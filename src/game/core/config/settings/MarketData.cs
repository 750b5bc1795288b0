using Newtonsoft.Json;

namespace Amberlane.Game;

/// <summary>The game's store pages.</summary>
public sealed class MarketData : IRecord
{
    public string? Android;
    public string? Ios;

    /// <summary>The page to open for an update. Null unless it is a web address: the system's opener would run anything.</summary>
    [JsonIgnore]
    public Uri? StorePage => Uri.TryCreate(Android, UriKind.Absolute, out var page) && page.Scheme is "http" or "https" ? page : null;
}
