/*
 * Loads, shows and clears the book's cover. ShowCover clears the last one, then either puts up the
 * empty cover or asks the icon loader for a sprite. Once that has loaded, ProcessCover looks in
 * the book's cover bundle for animated versions and fades the mask away. ReleaseCover works on the
 * former book, so it has to run before _bookId changes.
 */
namespace Amberlane.Game;

public sealed partial class UIBookPreview
{
    private const string EmptyCover = "book_empty";

    private static readonly Color EmptyCoverTint = Color.Parse("#94FFF0");

    [Bound] private IconLoader _iconLoader = null!;
    [Bound] private Image _coverImg = null!;
    [Bound] private Graphic _maskImage = null!;

    private SetLocationAnimHelper? _animHelper;
    private Routine? _coverProcessing;

    /// <summary>Unloads the cover of the book shown so far, unless the menu shows it too.</summary>
    private void ReleaseCover()
    {
        // The kept book is the last played one or, without one, the first in the configured list.
        // If neither exists, whichever book was shown is unloaded.
        var kept = _bookManager.LastPlayedBookId is { Length: > 0 } last
            ? last
            : ConfigManager.BookListConfigData.Books.FirstOrDefault()?.Id;
        if (_bookId.Length > 0 && _bookId != kept)
        {
            _iconLoader.UnloadData();
            GameLogger.Log("Unload previous cover: " + _bookId);
        }
    }

    /// <summary>Nothing of the last cover stays, nor arrives later.</summary>
    private void ClearCover()
    {
        _iconLoader.Cancel();
        _coverProcessing?.Stop();
        RemoveAnimatedCover();
        // A tint or fade still running would write over the white set next.
        _coverImg.StopTweens();
        _coverImg.Color = Color.White;
        _coverImg.Sprite = null;
    }

    private void ShowCover(bool hasCover)
    {
        ClearCover();
        _maskImage.StopTweens();
        // The mask hides the image until ProcessCover fades it; without a cover that routine is
        // not started, so the mask begins clear.
        _maskImage.Alpha = hasCover ? 1 : 0;
        if (!hasCover)
        {
            ShowEmptyCover();
            _coverImg.ColorTo(EmptyCoverTint, 0.3f);
            return;
        }

        var (sprite, bundle) = _bookManager.GetBookCoverInfo(_bookId, Enums.BookCoverType.PortraitNoName);
        _coverImg.Mode = ImageMode.Contain;
        _iconLoader.Show();
        // The routine is kept so that ClearCover can stop it when another book is shown.
        _iconLoader.SetData(bundle, sprite, () => _coverProcessing = AsyncProcessor.Instance.StartRoutine(ProcessCover()));
    }

    private IEnumerator ProcessCover()
    {
        var bundle = _bookId + "_cover";
        yield return _assetManager.LoadAssetFromBundleAsync<Template>(bundle, "cover_anim", template =>
        {
            if (template != null)
            {
                ShowAnimatedCover(template);
                _coverImg.Sprite = _assetManager.GetSpriteFromSpriteAtlasBundle("back", bundle);
            }
        });
        // If both templates exist this one wins, because ShowAnimatedCover removes the earlier
        // animation first. A null template leaves the earlier one in place.
        yield return _assetManager.LoadAssetFromBundleAsync<Template>(bundle, "cover_spine_anim", ShowAnimatedCover);

        // ClearCover emptied the sprite, so null here means that nothing has filled it since.
        if (_coverImg.Sprite == null)
        {
            ShowEmptyCover();
        }

        _maskImage.FadeTo(0, 0.5f).With(Ease.Linear);
        _iconLoader.Hide();
    }

    private void ShowAnimatedCover(Template? template)
    {
        if (template != null)
        {
            RemoveAnimatedCover();
            _animHelper = template.Instantiate<SetLocationAnimHelper>(_coverImg.Node);
            _animHelper.SetData(isShowTitle: false);
            _animHelper.Show(0);
        }
    }

    private void RemoveAnimatedCover()
    {
        _animHelper?.Hide();
        _animHelper = null;
    }

    private void ShowEmptyCover()
    {
        _coverImg.Mode = ImageMode.Stretch;
        _coverImg.Sprite = AssetManager.GetMainUiSprite(EmptyCover);
    }
}
