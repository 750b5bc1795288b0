using Newtonsoft.Json;

namespace Amberlane.Game;

/// <summary>A configuration record with an id, and terms for its name and description.</summary>
public class BaseData : IRecord
{
    public string Id = null!;
    public string? NameKey;
    public string? DescriptionKey;

    /// <summary>The sprite named by the id, from the open book's atlas unless the record says otherwise.</summary>
    [JsonIgnore]
    public virtual Sprite? Icon => BookManager.BookSpriteAtlas?.Find(Id);

    public virtual void ClearIconCache()
    {
    }
}
