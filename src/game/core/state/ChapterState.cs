namespace Amberlane.Game;

/// <summary>The saved state of one chapter: the reading position and what is on stage there.</summary>
public sealed class ChapterState : BaseState
{
    public bool IsStarted;
    public bool IsCompleted;
    public bool IsPurchased;
    public string? CurCmdId;
    public string? CurLocationId;
    public string? CurLocationAnchor;
    public string? CurMusicId;
    public Dictionary<string, SnapshotCharacterData> SnapshotCharacterItems = [];

    /// <summary>The layer ids of each location.</summary>
    public Dictionary<string, HashSet<string>> LayerLocationStates = [];

    public override void CreateDefaultState() => SnapshotCharacterItems.Clear();
}
