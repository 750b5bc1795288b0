namespace Amberlane.Game;

/// <summary>The reward of an advert at a named placement.</summary>
public sealed class BankRewardData : RewardData
{
    public long DelayInSeconds;
    public string? Placement;
}
