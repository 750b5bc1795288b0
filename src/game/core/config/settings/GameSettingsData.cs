namespace Amberlane.Game;

/// <summary>When the rate-us window and the VIP information are offered.</summary>
public sealed class GameSettingsData : IRecord
{
    /// <summary>Whether a fired trigger opens the rate-us window at once, not on the next visit to the menu.</summary>
    public bool ShowOnChapterComplete;
    public float ShowWindowDelay;
    public VipTrigger[] VipTriggers = [];
    public Trigger[] Triggers = [];

    /// <summary>A place in a story at which the VIP information is offered.</summary>
    public sealed class VipTrigger : IRecord
    {
        public string? Vertex;
        public string? Chapter;
        public string? BookId;
    }

    /// <summary>An occasion for asking the player to rate the game.</summary>
    public sealed class Trigger : IRecord
    {
        public string Id = null!;
        public string? Type;
        public int Chapters;
        public string? BookId;
    }
}
