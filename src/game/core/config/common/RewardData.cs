namespace Amberlane.Game;

/// <summary>An amount of a currency, an item or a reputation that the player gets.</summary>
public class RewardData : BaseData
{
    public int Count;

    public override Sprite? Icon => AssetManager.GetMainUiSprite(Id);
}
