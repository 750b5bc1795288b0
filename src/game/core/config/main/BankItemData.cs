using Newtonsoft.Json;

namespace Amberlane.Game;

/// <summary>An exchange that the bank offers.</summary>
public sealed class BankItemData : BaseData
{
    public CostData? Cost;
    public RewardData? Reward;

    [JsonIgnore]
    public Sprite? RewardIcon => Reward?.Icon;
}
