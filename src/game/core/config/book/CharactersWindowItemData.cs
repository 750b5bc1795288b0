namespace Amberlane.Game;

/// <summary>A character in the characters window, and the reward for meeting them.</summary>
public sealed class CharactersWindowItemData : BaseData
{
    public string CharacterId = null!;
    public RewardData? Reward;
}
