namespace Amberlane.Game;

/// <summary>A chapter as the library lists it: its price, its rewards and when it comes out.</summary>
public sealed class ChapterData : BaseData
{
    public CostData? Cost;
    public ItemCountToEnableData? ItemCountToEnable;
    public RewardData? Reward;
    public RewardData? AdsReward;
    public RewardData? VIPReward;

    /// <summary>Seconds from <see cref="ServerTimestampMillis"/> to the release; 0 once released.</summary>
    public long ReleaseAfter;

    /// <summary>The server's time when the list arrived.</summary>
    public long ServerTimestampMillis;
}
