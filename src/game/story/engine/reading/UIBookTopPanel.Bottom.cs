namespace Amberlane.Game;

// The buttons and the progress line, which make way for the advert banner and for the larger choices.
public sealed partial class UIBookTopPanel
{
    private const float MoveSeconds = 0.3f;

    [Inject] private TimeManager _timeManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;

    [Bound] private Group _bottomProgressBar = null!;
    [Bound] private Node _bottomGroupContainer = null!;
    [Bound] private Node _dressingRoomBtn = null!;
    [Bound] private Node _charactersWindowBtn = null!;

    private DelayedAction? _pendingLift;
    private DelayedAction? _pendingReturn;
    private bool _isAnimatingPB;
    private bool _isBannerShowed;

    public IEnumerator BottomProgressBarShow()
    {
        if (!_isAnimatingPB)
        {
            _isAnimatingPB = true;
            yield return _bottomProgressBar.FadeTo(1, _textFadeTime);
            _isAnimatingPB = false;
        }
    }

    /// <summary>Puts the banner up under that height for a player who never paid; 0 takes it down.</summary>
    public void MoveBottomElements(float heightY)
    {
        var wanted = heightY > 0
            && _inventoryManager.sinceLastPayment < 0
            && _pluginsManager.IsAdAvailable(Enums.AdType.BookCmdsBannerAd);
        if (wanted == _isBannerShowed)
        {
            return;
        }

        if (wanted && _pluginsManager.IsBannerShowAvailable)
        {
            _pluginsManager.ShowBanner();
        }

        _isBannerShowed = wanted;
        _pluginsManager.SetBannerShowed(wanted);
        if (!wanted)
        {
            _pluginsManager.HideBanner();
        }

        GameLogger.Log(
            $"BannerShowed {wanted} IsBannerShowAvailable {_pluginsManager.IsBannerShowAvailable} " +
            $"Last Payment {_inventoryManager.sinceLastPayment}");
        var safeAreaShift = SetPanelBounds.HasSafeArea ? 0.03f * Screen.Height : 0;
        _bottomGroupContainer.MoveYTo(wanted ? heightY - safeAreaShift : 0, MoveSeconds).With(Ease.InOutSine);
        _bottomProgressBar.Node.MoveYTo(wanted ? heightY : 0, MoveSeconds).With(Ease.InOutSine);
    }

    /// <summary>Lifts the side buttons by that much and slides the others out; 0 brings them all back.</summary>
    /// <param name="isInSelectItemCmd">Moves only the side buttons.</param>
    public void ReplaceBotPanel(float endValueY, bool isInSelectItemCmd)
    {
        GameLogger.LogWarning($"ReplaceBotPanel endValueY {endValueY} isInSelectItemCmd {isInSelectItemCmd}");
        var delay = endValueY == 0 ? 0 : 0.35f;
        if (!isInSelectItemCmd)
        {
            _pendingReturn?.Cancel();
            if (endValueY == 0)
            {
                _pendingReturn = _timeManager.DelayedCall(delay, () => SlideButtons(0));
            }
            else
            {
                SlideButtons(OffScreen);
            }
        }

        // An earlier lift that is still waiting would otherwise outlast a later return.
        _pendingLift?.Cancel();
        var lift = endValueY == 0 ? 0 : Math.Max(endValueY, LiftOutOfSight());
        _pendingLift = _timeManager.DelayedCall(delay, () => _leftButtonsGroup.MoveYTo(lift, MoveSeconds));
    }

    /// <summary>Whether something at that place of the canvas would stand over the side buttons in their place.</summary>
    public bool MeetsSideButtons(Rect place)
    {
        var shown = _leftButtonsGroup.FindAll<Graphic>().Where(graphic => graphic.Node.ActiveInTree).ToList();
        return shown.Count > 0
            && place.X < shown.Max(graphic => graphic.Node.WorldRect.Max.X)
            && place.Max.Y > shown.Min(graphic => graphic.Node.WorldRect.Y) - _leftButtonsGroup.Y;
    }

    /// <summary>How far the side buttons go up to leave the screen, however many of them are shown.</summary>
    /// <remarks>
    /// They stand at the top, so a lift that makes way for a larger choice takes them off the screen; one that left the
    /// lowest of them in sight would leave it over the choice's pictures, or over the home button.
    /// </remarks>
    private float LiftOutOfSight()
    {
        var lowest = _leftButtonsGroup.FindAll<Graphic>()
            .Where(graphic => graphic.Node.ActiveInTree)
            .Select(graphic => graphic.Node.WorldRect.Y)
            .DefaultIfEmpty(Screen.Height)
            .Min();
        return Screen.Height - (lowest - _leftButtonsGroup.Y);
    }

    private void SlideButtons(float x)
    {
        _dressingRoomBtn.MoveXTo(x, _homeBntAppearTime);
        _charactersWindowBtn.MoveXTo(x, _homeBntAppearTime);
    }
}
