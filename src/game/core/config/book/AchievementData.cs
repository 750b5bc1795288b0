namespace Amberlane.Game;

/// <summary>An achievement earned by a choice in the story.</summary>
public sealed class AchievementData : BaseData
{
    public bool Invisible;
}
