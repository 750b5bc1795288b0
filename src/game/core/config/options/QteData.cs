namespace Amberlane.Game;

/// <summary>Marks a menu that must be answered in time.</summary>
public sealed class QteData : BaseData
{
    public override Sprite? Icon => AssetManager.GetMainUiSprite(Id);
}
