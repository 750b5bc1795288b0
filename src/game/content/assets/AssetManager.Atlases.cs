namespace Amberlane.Game;

// Windows exist before the interface atlases arrive: their sprites ask by tag, and are answered here.
public sealed partial class AssetManager
{
    private readonly OrderedDictionary<string, SpriteAtlas> _mainUiSpriteAtlases = [];
    private readonly Dictionary<string, Action<SpriteAtlas>> _lateBindingCallbacks = [];

    /// <summary>By tag, in the order of registration.</summary>
    public static IReadOnlyDictionary<string, SpriteAtlas> MainUiSpriteAtlases =>
        Runtime.Current.Services.Get<AssetManager>()._mainUiSpriteAtlases;

    /// <summary>The first registered atlas that has the sprite wins; a miss is logged as an error.</summary>
    public static Sprite? GetMainUiSprite(string? name)
    {
        foreach (var atlas in MainUiSpriteAtlases.Values)
        {
            if (atlas.Find(name) is { } sprite)
            {
                return sprite;
            }
        }

        GameLogger.LogError("Can't find ui sprite with name: " + name);
        return null;
    }

    public void SetMainUiAtlas(SpriteAtlas atlas)
    {
        if (!_mainUiSpriteAtlases.TryAdd(atlas.Tag, atlas))
        {
            GameLogger.LogError($"Can't add ui sprite-atlas with tag: {atlas.Tag}, it's already exist!");
            return;
        }

        GameLogger.Log("DEBUG: add atlas with tag - " + atlas.Tag);
        if (_lateBindingCallbacks.Remove(atlas.Tag, out var parked))
        {
            Answer(parked, atlas);
        }
        else if (IsLateBound(atlas.Tag))
        {
            // The engine asks for a tag only once, and the next book brings another command pack under the same tag.
            Atlases.Current.Provide(atlas);
        }
    }

    public void RemoveMainUiAtlas(string tag)
    {
        _mainUiSpriteAtlases.Remove(tag);
        _lateBindingCallbacks.Remove(tag);
    }

    internal void _request_sprite_atlas(string tag, Action<SpriteAtlas> callback)
    {
        if (!IsLateBound(tag))
        {
            return;
        }

        if (_mainUiSpriteAtlases.TryGetValue(tag, out var atlas))
        {
            Answer(callback, atlas);
        }
        else if (!_lateBindingCallbacks.TryAdd(tag, callback))
        {
            GameLogger.LogWarning("Can't find requested ui-sprite with tag: " + tag);
        }
    }

    private static bool IsLateBound(string tag) =>
        tag is Constants.UiSpriteAtlasRgbaId or Constants.UiSpriteAtlasRgbId or Constants.UiSpriteAtlasCmdPackId;

    private static void Answer(Action<SpriteAtlas> callback, SpriteAtlas atlas)
    {
        callback(atlas);
        GameLogger.Log("lateBindingCallbacks: Invoke spriteAtlasRequest for " + atlas.Tag);
    }
}
