/*
 * Turns a bundle file's raw entries into usable assets on first request and remembers them by type
 * and name. Load looks in _made and otherwise calls Make, which picks the entry by kind and name.
 * A sprite goes back through Load for its whole atlas, so sprites of one atlas share it. Dispose
 * empties the file's lists along with the cache, so later loads find nothing.
 */
using System.Text;
using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>
/// Makes a bundle's assets, each once. Templates hold on to this, so they keep working after an unload that spares them.
/// </summary>
internal sealed class BundleContents(BundleFile file) : IAssetSource, IDisposable
{
    /// <summary>
    /// Null is kept too, so a missing or unreadable asset is tried, and its error logged, only
    /// once.
    /// </summary>
    private readonly Dictionary<(Type, string), object?> _made = [];
    private BundleFile _file = file;

    /// <summary>
    /// Sprites in different atlases may share a name; Load then gives the first.
    /// </summary>
    public IEnumerable<string> NamesOf<T>() =>
        typeof(T) == typeof(SpriteAtlas) ? _file.Atlases : AssetsOf<T>().Select(asset => asset.Name).Distinct();

    public T? Load<T>(string name)
        where T : class
    {
        // A text is not kept: whoever asked for it parses it once and lets go.
        if (!_made.TryGetValue((typeof(T), name), out var made) && (made = Make<T>(name)) is not string)
        {
            _made[(typeof(T), name)] = made;
        }

        return (T?)made;
    }

    public void Dispose()
    {
        // Templates still hold this object, and with the entries left in place their next Load
        // would make a disposed asset anew.
        _file = _file with { Atlases = [], Assets = [] };
        foreach (var made in _made.Values.OfType<IDisposable>())
        {
            made.Dispose();
        }

        _made.Clear();
    }

    private static Sprite MakeSprite(BundleAsset asset)
    {
        // BundleFile.Read refuses a sprite without a frame, so a file it has read has one here.
        var (width, height, x, y, pictureWidth, pictureHeight, opaque, border) = asset.Frame!;
        var picture = new Picture(asset.Bytes, pictureWidth, pictureHeight, opaque, asset.Source);
        var trim = SKRect.Create(x, y, pictureWidth, pictureHeight);
        return new Sprite(asset.Name, picture, new Vector2(width, height), trim, border);
    }

    private IEnumerable<BundleAsset> AssetsOf<T>()
    {
        // An unlisted type gives a null kind, which matches no asset.
        var kind = typeof(T) == typeof(string) ? AssetKind.Text
            : typeof(T) == typeof(Template) ? AssetKind.Template
            : typeof(T) == typeof(Sprite) ? AssetKind.Sprite
            : typeof(T) == typeof(AudioClip) ? AssetKind.Clip
            : (AssetKind?)null;
        return _file.Assets.Where(asset => asset.Kind == kind);
    }

    private object? Make<T>(string name)
    {
        if (typeof(T) == typeof(SpriteAtlas))
        {
            var sprites = AssetsOf<Sprite>().Where(asset => asset.Atlas == name).Select(MakeSprite);
            return _file.Atlases.Contains(name) ? new SpriteAtlas(name, sprites) : null;
        }

        try
        {
            return AssetsOf<T>().FirstOrDefault(asset => asset.Name == name) is { } asset ? Make(asset) : null;
        }
        catch (ContentException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    private object? Make(BundleAsset asset) => asset.Kind switch
    {
        AssetKind.Text => Encoding.UTF8.GetString(asset.Bytes),
        AssetKind.Template => new Template(asset.Name, asset.Source, Encoding.UTF8.GetString(asset.Bytes), this),
        AssetKind.Sprite => Load<SpriteAtlas>(asset.Atlas ?? "")?.Find(asset.Name),
        _ => new AudioClip(asset.Name, asset.Bytes),
    };
}
