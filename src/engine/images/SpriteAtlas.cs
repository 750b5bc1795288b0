/*
 * Indexes sprites by name once, at construction, and disposes their pictures together; two sprites
 * of one name make ToDictionary throw.
 */
namespace Amberlane.Engine;

/// <summary>Sprites that travel together under one tag.</summary>
public sealed class SpriteAtlas(string tag, IEnumerable<Sprite> sprites) : IDisposable
{
    private readonly Dictionary<string, Sprite> _sprites = sprites.ToDictionary(sprite => sprite.Name);

    public string Tag => tag;

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    public bool IsDisposed { get; private set; }

    public Sprite? Find(string? name) => name == null ? null : _sprites.GetValueOrDefault(name);

    public void Dispose()
    {
        IsDisposed = true;
        foreach (var sprite in _sprites.Values)
        {
            // Picture is null when it is already disposed, and the sprite is then passed over.
            sprite.Picture?.Dispose();
        }
    }

    public override string ToString() => Tag;
}
