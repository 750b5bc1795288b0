namespace Amberlane.Game;

/// <summary>One option of a story command: what it costs, needs and gives.</summary>
public sealed class OptionData : BaseData
{
    public bool ShowReputation;
    public CostData? Cost;
    public ItemCountToEnableData? ItemCountToEnable;
    public RewardData? Reward;
    public string? AchievementId;
    public bool OneUse;
    public bool Hide;
    public FeedbackData[]? Feedbacks;
    public Dictionary<string, object?>? Attributes;
    public Dictionary<string, string>? StoryLineInfoParams;
}
