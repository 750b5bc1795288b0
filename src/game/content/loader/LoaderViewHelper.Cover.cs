/*
 * Swaps the start-up look of the loading screen for a book's cover. SetBookCover stops the tips,
 * waits for the old look to fade, and then seeks two covers: a still sprite from an atlas, and an
 * animated one that LoadAnimPreview takes from the book's own cover bundle. Both use the same
 * image and container, so the order in which they set sprite and alpha decides what is seen.
 */
namespace Amberlane.Game;

public sealed partial class LoaderViewHelper
{
    private const float CoverFadeSeconds = 0.5f;

    private static readonly string[] AnimatedCovers = ["cover_anim", "cover_spine_anim"];

    [Inject] private AssetManager _assetManager = null!;
    [Inject] private AssetBundleManager _assetBundleManager = null!;
    [Inject] private BookManager _bookManager = null!;
    [Bound] private Image _loaderBookCoverImg = null!;
    [Bound] private Node _loaderBookCoverContainer = null!;
    [Bound] private LoaderAnimations _loaderAnimations = null!;

    /// <summary>
    /// Set only while an animated cover is up; after LoadAnimPreview, null means that the bundle
    /// gave none.
    /// </summary>
    private SetLocationAnimHelper? _animHelper;

    /// <summary>Ends while the cover is still fading in. A cover whose bundle is not loaded is left out.</summary>
    public IEnumerator SetBookCover(string bookId)
    {
        StopPhrases();
        yield return _loaderAnimations.HideLogos();

        var (spriteName, bundleName) = _bookManager.GetBookCoverInfo(bookId, Enums.BookCoverType.Portrait);
        var cover = _assetManager.GetSpriteFromSpriteAtlasBundle(spriteName, bundleName);
        _loaderBookCoverContainer.Active = false;
        _loaderBookCoverImg.StopTweens();
        _loaderBookCoverImg.Alpha = 0;
        yield return LoadAnimPreview(bookId + "_cover");

        if (cover != null)
        {
            _loaderBookCoverContainer.Active = true;
            // Set after the preview, so the still cover replaces the "back" sprite that an
            // animated one brings.
            _loaderBookCoverImg.Sprite = cover;
        }
        else if (_animHelper == null)
        {
            yield return LoadAnimPreview(bookId + "_cover");
        }

        // When an animated cover has already set the alpha to 1, this fade changes nothing;
        // otherwise a still cover is fully shown after 0.3 + 0.5 = 0.8 seconds.
        _loaderBookCoverImg.FadeTo(1, CoverFadeSeconds).Delay(cover != null ? 0.3f : 0.1f);
    }

    private IEnumerator LoadAnimPreview(string bundleName)
    {
        RemoveAnimatedCover();
        if (!_assetBundleManager.DownloadedBundles.ContainsKey(bundleName))
        {
            yield return null;
            yield break;
        }

        // Both names are tried, and each template found replaces the one before, so
        // cover_spine_anim wins when the bundle has both.
        foreach (var name in AnimatedCovers)
        {
            yield return _assetManager.LoadAssetFromBundleAsync<Template>(bundleName, name, ShowAnimatedCover);
        }

        if (_animHelper != null)
        {
            _loaderBookCoverImg.Sprite = _assetManager.GetSpriteFromSpriteAtlasBundle("back", bundleName);
            _loaderBookCoverContainer.Active = true;
            GameLogger.LogWarning($"loaderBookCoverImg.sprite:{_loaderBookCoverImg.Sprite}");
        }
    }

    private void ShowAnimatedCover(Template? template)
    {
        if (template == null)
        {
            return;
        }

        RemoveAnimatedCover();
        _loaderBookCoverImg.Alpha = 1;
        _animHelper = template.Instantiate<SetLocationAnimHelper>(_loaderBookCoverContainer);
        _animHelper.SetData(isShowTitle: true);
        _animHelper.Show(0);
    }

    private void RemoveAnimatedCover()
    {
        _animHelper?.Hide();
        _animHelper = null;
    }
}
