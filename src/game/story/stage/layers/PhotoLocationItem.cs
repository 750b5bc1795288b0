/*
 * Renders a saved shot of a character, with its location behind it, into a texture and fades that
 * in and out. SetLocationLayerHelper calls Render while it sets up the view, and DoShowAnimation
 * calls it again if the saved shot has changed since. The texture belongs to this item, which
 * disposes of it through Release.
 */
namespace Amberlane.Game;

/// <summary>A photograph on a location: the shot of a character that is saved under the item's name.</summary>
public sealed class PhotoLocationItem : Component, ILocationItem
{
    [Inject] private BookManager _bookManager = null!;
    [Inject] private AssetManager _assetManager = null!;
    [Bound] private Image _rawImage = null!;
    [Bound] private Group _group = null!;
    [Bound] private CharacterViewSnapshotHelper _snapshotHelper = null!;
    [Bound] private Node? _snapshotAnchor;
    [Bound] private float _fadeDuration;
    [Bound] private int _textureWidth = 1024;
    [Bound] private int _textureHeight = 1024;

    /// <summary>
    /// The shot that the present texture shows, or null while nothing has been rendered.
    /// </summary>
    private SnapshotCharacterData? _rendered;
    private Sprite? _texture;

    public IEnumerator Render()
    {
        if (_snapshotAnchor != null)
        {
            _rawImage.Node.WorldPosition = _snapshotAnchor.WorldPosition;
        }

        // The picture grows on taller screens but never shrinks: a tallness of 0.8 gives 1, and
        // 1.2 gives 1.2.
        _rawImage.Node.Scale = new Vector2(Math.Max(StageFormat.Tallness, 1));
        if (FindShot() is not { } shot)
        {
            yield break;
        }

        var sprites = CharacterSprites.Of(_bookManager.CurBookConfig, shot.CharacterState, shot.EmotionId);
        var bundleName = ChapterBundles.OfLocation(shot.LocationId);
        Sprite? location = null;
        yield return _assetManager.LoadAssetFromBundleAsync<Sprite>(bundleName, bundleName, loaded => location = loaded);

        // The old texture is freed only now, after the load, so that the image does not lose its
        // picture while waiting.
        Release();
        // The helper is active just for the capture.
        _snapshotHelper.Node.Active = true;
        _snapshotHelper.SetData(sprites, location, shot.Position);
        _rawImage.Sprite = _texture = _snapshotHelper.GetTextureFromCamera(_textureWidth, _textureHeight);
        _snapshotHelper.Node.Active = false;
        _rendered = shot;
    }

    public IEnumerator DoShowAnimation()
    {
        GameLogger.Log("DoShowAnimation");
        (Node.Active, _group.Alpha) = (true, 0);
        if (FindShot() != _rendered)
        {
            yield return Render();
        }

        yield return _group.FadeTo(1, _fadeDuration);
    }

    public IEnumerator DoHideAnimation()
    {
        yield return _group.FadeTo(0, _fadeDuration);
        Node.Active = false;
    }

    public void SetActive(bool isActive) => Node.Active = isActive;

    /// <summary>Frees the rendered photograph.</summary>
    public void Release() => _texture?.Picture?.Dispose();

    private SnapshotCharacterData? FindShot() => ChapterCarryOver.Snapshots(_bookManager).GetValueOrDefault(Node.Name);
}
