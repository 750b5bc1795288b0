namespace Amberlane.Server;

/// <summary>What the server takes from progress that the game kept by itself.</summary>
internal sealed record SyncedBook
{
    public string? Id { get; init; }
    public string? CurrentChapter { get; init; }
    public string? CurrentVertex { get; init; }
    public string? CurrentLocationID { get; init; }
    public string? CurrentLocationAnchor { get; init; }
    public string? CurrentMusicID { get; init; }
    public Dictionary<string, Chapter?>? Chapters { get; init; }

    public sealed record Chapter(Dictionary<string, Dictionary<string, int>?>? SelectedOptions = null);
}
