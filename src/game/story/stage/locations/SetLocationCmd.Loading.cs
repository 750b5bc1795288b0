/*
 * Swaps the picture on screen for another location's, together with its overlay and layer view.
 * LoadLocation runs the steps in order when SetDataCmd receives a Set, Flash or Replace. The new
 * sprite is fetched before the old one is covered, so the old picture stays in view during that
 * load. The overlay and the layer view are kept in _animHelper and LayerHelper, which ShowCmd then
 * shows and RemoveExtras drops.
 */
namespace Amberlane.Game;

public sealed partial class SetLocationCmd
{
    [Inject] private SetLocationLayerHelper.Factory _layerFactory = null!;
    [Bound] private Image _locationImage = null!;

    private SetLocationAnimHelper? _animHelper;

    /// <summary>The layer view of the location on screen, if it has one.</summary>
    public SetLocationLayerHelper? LayerHelper { get; private set; }

    private IEnumerator LoadLocation(string? locationId)
    {
        var bundleName = ChapterBundles.OfLocation(locationId);
        yield return TrySetLocationImage(bundleName, locationId);
        // The old overlay and layer view go before the unload, which takes the loaded assets of
        // the previous bundle with it.
        RemoveExtras();
        TryUnloadPreviousLocation(locationId);
        yield return TryLoadAnimHelper(bundleName);
        yield return TryLoadLayerHelper(bundleName);
        GameLogger.Log("finish loading bundle");
    }

    private IEnumerator TrySetLocationImage(string bundleName, string? curLocationId)
    {
        GameLogger.Log("Start loading location bundle");
        Sprite? sprite = null;
        yield return _assetManager.LoadAssetFromBundleAsync<Sprite>(bundleName, bundleName, loaded => sprite = loaded);
        yield return SetVisibleLocationImage(false);
        // A Set has just faded the mask in, so the lean towards a speaker can be dropped unseen.
        // Flash and Replace keep it.
        if (Type == Enums.SetLocationCmdType.Set)
        {
            _offsetContainer.StopTweens();
            _offsetContainer.X = 0;
        }

        if (sprite == null)
        {
            GameLogger.LogError("Location with id: " + curLocationId + " not found");
            yield break;
        }

        (_locationImage.Color, _locationImage.Sprite) = (Color.White, sprite);
        yield return MoveToAnchor(_bookManager.CurChapterState!.CurLocationAnchor, immediate: true);
    }

    private void TryUnloadPreviousLocation(string? curLocationId)
    {
        // An empty previous id has nothing to unload, and an unchanged id must keep its bundle,
        // because the sprite just set came from it.
        if (_data?.PrevLocationId is { Length: > 0 } previous && previous != curLocationId)
        {
            _assetManager.UnloadBundle(ChapterBundles.OfLocation(previous), includeAllLoadedAssets: true);
            GameLogger.LogWarning("Unload previous location");
        }
    }

    private IEnumerator TryLoadAnimHelper(string bundleName)
    {
        Template? overlay = null, skeletal = null;
        yield return _assetManager.LoadAssetFromBundleAsync<Template>(bundleName, "location_anim", loaded => overlay = loaded);
        yield return _assetManager.LoadAssetFromBundleAsync<Template>(
            bundleName, "location_spine_anim", loaded => skeletal = loaded);
        if (overlay == null)
        {
            GameLogger.Log("location_anim == null");
        }

        // OfType skips a template that did not load. If both loaded, the skeletal one comes second
        // and replaces the overlay, so one helper is left at the end.
        foreach (var template in new[] { overlay, skeletal }.OfType<Template>())
        {
            GameLogger.Log("do Instantiate");
            RemoveOverlay();
            _animHelper = template.Instantiate<SetLocationAnimHelper>(_locationImage.Node);
            _animHelper.SetData(isShowTitle: false);
        }

        if (skeletal != null)
        {
            // The skeleton draws the whole place.
            _locationImage.Alpha = 0;
        }
    }

    private IEnumerator TryLoadLayerHelper(string bundleName)
    {
        GameLogger.Log("Try loading SetLocationLayerHelper bundle");
        Template? template = null;
        yield return _assetManager.LoadAssetFromBundleAsync<Template>(bundleName, "layer_location", loaded => template = loaded);
        if (template == null)
        {
            GameLogger.Log("SetLocationLayerHelper == null");
            yield break;
        }

        GameLogger.Log("do Instantiate layer location");
        LayerHelper = _layerFactory.Create(template, _locationImage.Node);
        GameLogger.Log($"_layerHelper = {LayerHelper}");
        yield return LayerHelper.SetData();
    }

    /// <summary>
    /// A new chapter drops the overlay at once; the layer view stays until the next load or
    /// ClearCmd.
    /// </summary>
    private void HandleNextChapter() => RemoveOverlay();

    private void RemoveOverlay()
    {
        _animHelper?.Hide();
        // Without the reference, a later ShowCmd cannot bring the old overlay back.
        _animHelper = null;
    }

    private void RemoveExtras()
    {
        RemoveOverlay();
        LayerHelper?.Hide();
        LayerHelper = null;
    }
}
