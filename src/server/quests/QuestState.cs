namespace Amberlane.Server;

/// <summary>The states of a quest, as the game spells them.</summary>
internal static class QuestState
{
    public const string Idle = "idle";
    public const string InProgress = "inProgress";
    public const string Ready = "ready";
    public const string Completed = "completed";
}
