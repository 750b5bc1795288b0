namespace Amberlane.Engine;

/// <summary>
/// A loaded bundle. An asset is a <see cref="string"/>, <see cref="SpriteAtlas"/>, <see cref="Sprite"/>,
/// <see cref="Template"/> or <see cref="AudioClip"/>; one that is missing, or asked for after an unload, is null.
/// </summary>
public sealed class Bundle(BundleFile file) : IAssetSource
{
    private BundleContents? _contents = new(file);

    public string Name { get; } = file.Name;

    public bool IsLoaded => _contents != null;

    public T? Load<T>(string name)
        where T : class => _contents?.Load<T>(name);

    public T[] LoadAll<T>()
        where T : class => [.. (_contents?.NamesOf<T>() ?? []).Select(Load<T>).OfType<T>()];

    /// <summary>Resolves in a later frame; a sprite is then decoded and costs nothing to show.</summary>
    public Promise<T?> LoadAsync<T>(string name)
        where T : class => Ready(Load<T>(name)).Then(() => Promise.Resolved(Load<T>(name)));

    /// <inheritdoc cref="LoadAsync"/>
    public Promise<T[]> LoadAllAsync<T>()
        where T : class => Ready(LoadAll<T>()).Then(() => Promise.Resolved(LoadAll<T>()));

    /// <param name="includeLoaded">Whether the sprites and clips already handed out are freed too, or stay usable.</param>
    public void Unload(bool includeLoaded)
    {
        if (includeLoaded)
        {
            _contents?.Dispose();
        }

        _contents = null;
    }

    public override string ToString() => Name;

    // The frame after the last decode: a decode ends between two frames, and a load ends only in one.
    private static Promise Ready(params IEnumerable<object?> assets) =>
        Promise.All([.. assets.OfType<Sprite>().Select(sprite => sprite.Picture?.Warm() ?? Promise.Resolved())]).Then(() =>
        {
            var nextFrame = new Promise();
            Runtime.Current.Jobs.Post(nextFrame.Resolve);
            return nextFrame;
        });
}
