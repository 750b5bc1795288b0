namespace Amberlane.Game;

/// <summary>What a plain line gives the player.</summary>
public sealed class SayCmdData : VertexData
{
    public RewardData? Reward;
    public FeedbackData[]? Feedbacks;
}
