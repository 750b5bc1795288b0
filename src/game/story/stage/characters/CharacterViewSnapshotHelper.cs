namespace Amberlane.Game;

/// <summary>An off-screen rig that flattens a character's layers, and perhaps a location behind them, into one picture.</summary>
public sealed class CharacterViewSnapshotHelper : Component
{
    private const int SnapshotWidth = 720;
    private const int SnapshotHeight = 1280;
    private const float LocationShift = 6;

    [Bound] private Image _bodyImg = null!;
    [Bound] private Image _hairImg = null!;
    [Bound] private Image _hairBackImg = null!;
    [Bound] private Image _clothImg = null!;
    [Bound] private Image _faceImg = null!;
    [Bound] private Image _locationImg = null!;

    /// <summary>The inactive node whose rectangle is pictured.</summary>
    [Bound] private Node _snapshotCamera = null!;

    /// <summary>The length of the rig's unit on the canvas.</summary>
    [Bound] private float _unit = 100;

    private Sprite? _renderTexture;
    private CharacterSprites _sprites;
    private bool _isStale = true;

    public void SetData(CharacterSprites sprites)
    {
        _isStale |= sprites != _sprites || _locationImg.Enabled;
        (_bodyImg.Sprite, _hairImg.Sprite, _hairBackImg.Sprite, _clothImg.Sprite, _faceImg.Sprite) = _sprites = sprites;
        (_hairBackImg.Enabled, _locationImg.Enabled) = (sprites.HairBack != null, false);
    }

    /// <param name="position">The name of an anchor; any other text leaves the location where it is.</param>
    public void SetData(CharacterSprites sprites, Sprite? location, string? position)
    {
        SetData(sprites);
        (_locationImg.Sprite, _locationImg.Enabled, _isStale) = (location, true, true);
        if (LocationAnchors.Side(position) is { } side)
        {
            _locationImg.Node.X = side * LocationShift * _unit;
        }
    }

    /// <summary>Renders into the rig's own picture, which is the same one every time.</summary>
    public Sprite TakeSnapShot()
    {
        // A speaker's lines mostly ask for the picture that is there already.
        if (_isStale || _renderTexture?.Picture == null)
        {
            _renderTexture = Snapshot.Take(_snapshotCamera, SnapshotWidth, SnapshotHeight, _renderTexture);
            _isStale = false;
        }

        return _renderTexture;
    }

    /// <summary>Renders into a new picture, which the caller disposes of.</summary>
    public Sprite GetTextureFromCamera(int width, int height) => Snapshot.Take(_snapshotCamera, width, height);

    /// <summary>Frees the rig's own picture.</summary>
    public void Release() => _renderTexture?.Picture?.Dispose();

    protected override void OnDestroyed() => Release();
}
