/*
 * Derives both sprites from the id: "gold" asks for "gold" and "ui_icon_gold".
 */
using Newtonsoft.Json;

namespace Amberlane.Game;

/// <summary>A global item or currency.</summary>
public sealed class ItemData : BaseData
{
    public override Sprite? Icon => AssetManager.GetMainUiSprite(Id);

    [JsonIgnore]
    public Sprite? UIIcon => AssetManager.GetMainUiSprite("ui_icon_" + Id);
}
