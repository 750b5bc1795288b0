namespace Amberlane.Game;

/// <summary>A face, drawn once for each emotion.</summary>
public sealed class FaceData : IRecord
{
    public string Id = null!;
    public string? BodyId;
    public string? DefaultHairId;

    /// <summary>The face with that emotion; a missing sprite is logged by its name.</summary>
    public Sprite? GetFaceIcon(string? emotionId)
    {
        var name = $"{Id}_{emotionId}";
        var sprite = BookManager.BookSpriteAtlas?.Find(name);
        if (sprite == null)
        {
            GameLogger.LogError(name);
        }

        return sprite;
    }
}
