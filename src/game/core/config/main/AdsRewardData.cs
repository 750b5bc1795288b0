namespace Amberlane.Game;

/// <summary>The reward of one of the daily adverts.</summary>
public sealed class AdsRewardData : RewardData
{
    public long DelayInSeconds;
}
