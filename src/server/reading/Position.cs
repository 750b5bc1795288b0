namespace Amberlane.Server;

/// <summary>Where in its current chapter a book lies open.</summary>
internal sealed record Position(
    string? CurVertex = null, string? CurLocationID = null, string? CurLocationAnchor = null, string? CurMusicID = null)
{
    private const int MaxNameLength = 200;

    public bool IsPlausible() =>
        !new[] { CurVertex, CurLocationID, CurLocationAnchor, CurMusicID }.Any(name => name?.Length > MaxNameLength);
}
