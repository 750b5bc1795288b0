namespace Amberlane.Engine;

/// <summary>Late binding: templates name sprites by atlas tag, and the game answers when it has the atlas.</summary>
public sealed class Atlases
{
    private readonly Dictionary<string, SpriteAtlas> _known = [];
    private readonly HashSet<string> _asked = [];
    private readonly HashSet<(string Tag, string Name)> _missed = [];

    /// <summary>Raised once for a tag that is needed; the handler calls back now, later or never.</summary>
    public event Action<string, Action<SpriteAtlas>>? Requested;

    public static Atlases Current => Runtime.Current.Own<Atlases>();

    public void Provide(SpriteAtlas atlas)
    {
        _known[atlas.Tag] = atlas;
        _asked.Remove(atlas.Tag);
        foreach (var image in Scene.Current.Root.FindAll<Image>())
        {
            image.Node.InvalidateLayout();
        }

        Scene.Current.IsChanged = true;
    }

    internal Sprite? Find(string tag, string name)
    {
        if (Known(tag) == null && Requested != null && _asked.Add(tag))
        {
            Requested(tag, Provide);
        }

        var atlas = Known(tag);
        var sprite = atlas?.Find(name);
        if (atlas != null && sprite == null && _missed.Add((tag, name)))
        {
            Log.Error($"The atlas {tag} has no sprite {name}.");
        }

        return sprite;
    }

    private SpriteAtlas? Known(string tag) => _known.GetValueOrDefault(tag) is { IsDisposed: false } atlas ? atlas : null;
}
