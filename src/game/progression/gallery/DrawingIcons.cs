using static Amberlane.Game.NetworkManager;

namespace Amberlane.Game;

/// <summary>The pictures that stand for the tasks of a drawing quest.</summary>
internal static class DrawingIcons
{
    /// <summary>Only the open book's pictures are at hand; any other gets the gallery's own icon.</summary>
    public static Sprite? Of(QuestListResponse.Quest quest, QuestListResponse.Task task) =>
        BookManager.BookSpriteAtlas?.Find(quest.attributes.GetValueOrDefault("icon") ?? task.extra ?? "")
        ?? AssetManager.GetMainUiSprite("gallery_icon");
}
