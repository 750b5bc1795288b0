namespace Amberlane.Game;

/// <summary>A flag for each quest, and the last place read.</summary>
public sealed class QuestsState : BaseState
{
    public Dictionary<string, bool> dailyQuestsStates = [];
    public Dictionary<string, bool> questsStates = [];
    public string? lastBookId;
    public string? lastChapterId;

    public override void CreateDefaultState() => lastBookId = lastChapterId = null;
}
