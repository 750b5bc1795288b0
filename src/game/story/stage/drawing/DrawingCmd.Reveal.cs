/*
 * Loads the drawn picture's bundle and swaps the picture while it is out of sight. StartDraw hides
 * the panel, then TrySetLocationImage covers the old picture, sets the new sprite and uncovers it.
 * A restored picture skips the covering parts and simply fades in. The running sequence is kept in
 * _drawAnim, so that SkipDrawingAnim can end it early.
 */
namespace Amberlane.Game;

public sealed partial class DrawingCmd
{
    private const float PictureFadeSeconds = 1;
    private const float CoveredSeconds = 1;

    [Bound] private Node _resultContainer = null!;
    [Bound] private Image _locationImage = null!;
    [Bound] private Node _drawingPartsContainer = null!;
    [Bound] private Shape[] _artParts = null!;
    [Bound] private Graphic[] _artPartsGradient = null!;
    [Bound] private Graphic _framePart = null!;
    [Bound] private float _artPartAnimTime = 0.1f;
    [Bound] private float _artPartGradientAnimTime = 0.25f;
    [Bound] private float _artPartHideAnimTime = 0.05f;
    [Bound] private Node _showRewardContainer = null!;
    [Bound] private Button _skipDrawingAnimBtn = null!;

    private Sequence? _drawAnim;
    private bool _isLoading;

    private IEnumerator StartDraw(bool animate)
    {
        (_resultContainer.Active, _panelGO.Active) = (true, false);
        yield return TrySetLocationImage(ChapterBundles.OfLocation(_curLocationId), _curLocationId, animate);
        // The old bundle goes only after the new picture is in place, because its loaded assets go
        // with it. An empty id means there is nothing to unload, and drawing the same picture
        // twice must keep the bundle in use.
        if (_prevLocationId != "" && _prevLocationId != _curLocationId)
        {
            _assetManager.UnloadBundle(ChapterBundles.OfLocation(_prevLocationId), includeAllLoadedAssets: true);
            GameLogger.LogWarning("Unload previous location");
        }

        _isDrawing = false;
    }

    private IEnumerator TrySetLocationImage(string bundleName, string illustrationId, bool animate)
    {
        GameLogger.Log("Start loading location bundle");
        _isLoading = true;
        _eventManager.HandleShowLoadingPopUp();
        Sprite? sprite = null;
        yield return _assetManager.LoadAssetFromBundleAsync<Sprite>(bundleName, bundleName, loaded => sprite = loaded);
        EndLoading();

        (_drawingPartsContainer.Active, _startContainer.Active) = (animate, false);
        yield return SetVisibleLocationImage(show: false, animate);
        // The picture is set while unseen: opaque under the covering parts when animated,
        // otherwise transparent, so that the fade that follows brings it in.
        if (sprite != null)
        {
            (_locationImage.Color, _locationImage.Sprite) = (Color.White.WithAlpha(animate ? 1 : 0), sprite);
        }
        else
        {
            GameLogger.LogError("Location with id: " + illustrationId + " not found");
        }

        yield return SetVisibleLocationImage(show: true, animate);
    }

    private void EndLoading()
    {
        // ClearCmd calls this too, so the flag makes sure that the popup is hidden once for each
        // time it was shown.
        if (_isLoading)
        {
            _isLoading = false;
            _eventManager.HandleHideLoadingPopUp();
        }
    }

    private IEnumerator SetVisibleLocationImage(bool show, bool animate)
    {
        if (show)
        {
            // Nothing waits for this fade, so without the animation the method returns while the
            // picture is still appearing.
            _locationImage.FadeTo(1, PictureFadeSeconds);
        }

        if (animate)
        {
            yield return DrawAnim(show);
        }

        if (!show)
        {
            // A fade to 1 may still be running and would raise the alpha again after it is set to
            // 0.
            _locationImage.StopTweens();
            _locationImage.Alpha = 0;
        }
    }

    private IEnumerator DrawAnim(bool draw)
    {
        _showRewardContainer.Active = true;
        yield return _drawAnim = draw ? Reveal() : Cover();
        if (!draw)
        {
            yield return Wait.Seconds(CoveredSeconds);
        }

        _showRewardContainer.Active = false;
    }

    private Sequence Reveal()
    {
        var sequence = new Sequence(this);
        foreach (var (part, gradient) in _artParts.Zip(_artPartsGradient))
        {
            sequence.Append(part.FillTo(0, _artPartAnimTime).With(Ease.InOutQuad))
                .Append(gradient.FadeTo(0, _artPartGradientAnimTime).With(Ease.OutExpo));
        }

        // The frame starts to fade together with the last gradient. With four parts at the default
        // times that is 0.1 * 4 + 0.25 * 3 = 1.15 seconds. The sum assumes as many gradients as
        // parts.
        var lastPiece = (_artPartAnimTime * _artParts.Length) + (_artPartGradientAnimTime * (_artPartsGradient.Length - 1));
        return sequence.Insert(lastPiece, _framePart.FadeTo(0, _artPartAnimTime).With(Ease.InOutQuad));
    }

    private Sequence Cover()
    {
        // With no picture to hide yet, the parts close in no time. Otherwise they close in the
        // reverse of the order in which they open.
        var seconds = _locationImage.Sprite == null ? 0 : _artPartHideAnimTime;
        var sequence = new Sequence(this);
        foreach (var (part, gradient) in _artParts.Zip(_artPartsGradient).Reverse())
        {
            sequence.Append(part.FillTo(1, seconds).With(Ease.InOutQuad)).Append(gradient.FadeTo(1, 0));
        }

        return sequence.Append(_framePart.FadeTo(1, seconds).With(Ease.InOutQuad));
    }

    private void SkipDrawingAnim()
    {
        // This may end a cover as well as a reveal, but the pause after a cover still runs its
        // full second.
        _drawAnim?.Finish();
        _showRewardContainer.Active = false;
    }
}
