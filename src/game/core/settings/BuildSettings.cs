namespace Amberlane.Game;

/// <summary>What differs from one deployment to the next. The program fills it from settings.json and binds it.</summary>
public sealed partial record BuildSettings
{
    public static BuildSettings Current => Runtime.Current.Services.Get<BuildSettings>();

    public string AppId { get; init; } = "zu";

    public string AppVersion { get; init; } = "1.0.0";

    /// <summary>The game server's base address, without a trailing slash.</summary>
    public string ServerAddress { get; init; } = "";

    /// <summary>The server that a refused login tries next; empty when there is none.</summary>
    public string DevelopmentServerAddress { get; init; } = "";

    /// <summary>The base address of the content bundles, with a trailing slash.</summary>
    public string CdnAddress { get; init; } = "";

    /// <summary>Answers a GET with the Unix time in seconds.</summary>
    public string TimeServiceAddress { get; init; } = "";

    /// <summary>The key of the local record files: eight bytes of UTF-8.</summary>
    public string RecordKey { get; init; } = "";

    /// <summary>The initialisation vector of the local record files: eight bytes of UTF-8.</summary>
    public string RecordVector { get; init; } = "";

    /// <summary>The link that the game was opened with; empty when there is none.</summary>
    public string LaunchLink { get; init; } = "";

    /// <summary>Puts the debug panel, which can jump about in chapters and finish them, on the reading screen.</summary>
    public bool DebugPanel { get; init; }
}
