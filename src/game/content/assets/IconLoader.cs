namespace Amberlane.Game;

/// <summary>A spinner over an image, which downloads the image's bundle and then gives way to the picture.</summary>
public sealed class IconLoader : UILoadingCircle
{
    [Inject] private AssetManager _assetManager = null!;
    [Bound] private Image _mainImage = null!;

    private string? _bundleId;
    private string? _iconName;
    private Action? _onComplete;

    public Image MainImage => _mainImage;

    public void SetData(string bundleName, string iconName, Action? onComplete = null)
    {
        (_bundleId, _iconName, _onComplete) = (bundleName, iconName, onComplete);
        _assetManager.DownloadBundle(
            bundleName,
            onSuccess: () => Finish(bundleName, succeeded: true),
            onFail: () => Finish(bundleName, succeeded: false));
    }

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    /// <summary>Hides the spinner and leaves the image alone when the download ends.</summary>
    public void Cancel()
    {
        (_bundleId, _iconName, _onComplete) = (null, null, null);
        Hide();
    }

    public void UnloadData()
    {
        if (string.IsNullOrEmpty(_bundleId))
        {
            return;
        }

        _assetManager.UnloadBundle(_bundleId, includeAllLoadedAssets: true);
        GameLogger.Log("Unload bundle: " + _bundleId);
        _bundleId = _iconName = null;
        _mainImage.Sprite = null;
    }

    private void Finish(string bundleName, bool succeeded)
    {
        // Meanwhile the card may have been destroyed, or given to another book whose download is still to come.
        if (IsDestroyed || (_bundleId != null && _bundleId != bundleName))
        {
            return;
        }

        if (succeeded)
        {
            SetDownloadedIcon();
        }

        Hide();
    }

    private void SetDownloadedIcon()
    {
        if (!string.IsNullOrEmpty(_bundleId) && !string.IsNullOrEmpty(_iconName))
        {
            _mainImage.Sprite = _assetManager.GetSpriteFromSpriteAtlasBundle(_iconName, _bundleId);
            _onComplete?.Invoke();
        }
    }
}
