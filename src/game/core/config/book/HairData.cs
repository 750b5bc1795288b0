using Newtonsoft.Json;

namespace Amberlane.Game;

/// <summary>A hairstyle, with a second layer behind the body.</summary>
public sealed class HairData : BaseData
{
    public string? HairBackId;

    [JsonIgnore]
    public Sprite? HairBackIcon => BookManager.BookSpriteAtlas?.Find(Id + "_back");
}
