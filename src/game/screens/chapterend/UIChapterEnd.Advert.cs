/*
 * Offers a video for an extra reward and adds that reward to the chapter's row. SetupAdsReward
 * prepares the offer for each chapter, a click shows the video, and once it has been watched the
 * server is asked to confirm it. Only after that does a bubble fly from the button to the row,
 * whose count grows when it lands.
 */
namespace Amberlane.Game;

// The video that adds to the chapter's reward.
public sealed partial class UIChapterEnd
{
    private const Enums.AdType AdType = Enums.AdType.ChapterEndAd;
    private const float IndicatorSeconds = 0.3f;
    private const float BubbleWaitSeconds = 1;

    [Inject] private NetworkManager _networkManager = null!;
    [Inject] private GameInstaller.Settings _settings = null!;

    [Bound] private Button _watchAdBtn = null!;
    [Bound] private Label _watchAdRewardText = null!;
    [Bound] private Image _watchAdRewardItem = null!;
    [Bound] private Group _loadingContainerCanvasGroup = null!;

    private bool _isAdRewarded;
    /// <summary>
    /// Stays 0 until the bubble lands, although _isAdRewarded is set earlier. With a chapter reward
    /// of 10 and an advert of 5, the row shows 10 during the flight and 15 after it.
    /// </summary>
    private int _landedAdCount;

    private void SetupAdsReward()
    {
        var reward = _chapter?.AdsReward;
        // Read before DoShowAnimation records the reward, so it tells whether this chapter's
        // reward is still new to the player.
        _isNeedToShowReward = !_inventoryManager.ChapterRewardExist(_bookId, ChapterId);
        (_isAdRewarded, _landedAdCount) = (false, 0);
        // Both flags above must be set by now, since WatchAdBtnOn below reads them.
        _watchAdRewardText.Node.Active = _watchAdRewardItem.Node.Active = reward != null;
        _watchAdRewardText.Text = $"+{reward?.Count}";
        _watchAdRewardItem.Sprite = IconOf(reward);
        WatchAdBtnOn(true);
    }

    /// <summary>
    /// Asking for the button to be on is only a wish: it stays off after a rewarded video, without
    /// an advert ready, for a chapter rewarded before, or without an advert reward.
    /// </summary>
    private void WatchAdBtnOn(bool on) => _watchAdBtn.Interactable =
        on && !_isAdRewarded && _pluginsManager.IsAdAvailable(AdType) && _isNeedToShowReward && _chapter?.AdsReward != null;

    private void ShowLoadingContainer(bool show)
    {
        _loadingContainerCanvasGroup.StopTweens();
        _loadingContainerCanvasGroup.Alpha = show ? 0 : 1;
        _loadingContainerCanvasGroup.Node.Active = show;
        _loadingContainerCanvasGroup.FadeTo(show ? 1 : 0, IndicatorSeconds);
        // The button is off for as long as the indicator shows, so that a second video cannot be
        // started meanwhile.
        WatchAdBtnOn(!show);
    }

    private void _on_show_ad()
    {
        ShowLoadingContainer(true);
        _pluginsManager.ShowAd("Book", AdType, ProcessVideoOfferWatched, () => ShowLoadingContainer(false), _bookId);
    }

    private void ProcessVideoOfferWatched()
    {
        // Kept because _chapter may be another one when the answers arrive; the gain is logged for
        // the chapter whose video was watched.
        var chapter = _chapter;
        _analyticManager.StoreCurrencies();
        _networkManager.AppRewardedAdCheckRequest(AdType).Then(() =>
        {
            // The check does not answer with the new balance, and a gain is reported only once it is seen.
            _networkManager.AppProfileGetRequest().Then(() => LogAdvertGain(chapter));

            // The server may take its time, and the player need not wait for it.
            if (chapter == _chapter && !_isLeaving)
            {
                // Set first: RefreshChapterRewards then shows the advert's reward where the
                // chapter has none of its own, and ShowLoadingContainer leaves the button off.
                _isAdRewarded = true;
                RefreshChapterRewards();
                ShowLoadingContainer(false);
                _uiManager.WithTopPanel(panel => VideoOfferWatchedAnimation(panel.cryContainerIcon));
            }
        })
        .Catch(error => GameLogger.LogError($"ChapterEndWindow.ProcessVideoOfferWatched exc: {error}"));
    }

    private void LogAdvertGain(ChapterData? chapter)
    {
        var value = ((_bankManager.IsVipPlayer ? chapter?.VIPReward : null) ?? chapter?.Reward)?.Count ?? 0;
        _analyticManager.LogCreditedGain(chapter?.AdsReward?.Id, value, "ChapterEndVideo", "ChapterEnd");
    }

    private void VideoOfferWatchedAnimation(Node layer)
    {
        var (target, count) = (_chapterRow.Icon, _chapter?.AdsReward?.Count ?? 0);
        var bubble = _settings.UIInfoBubblePrefab.Instantiate<UIInfoBubble>(layer);
        // Takes the sprite that the row shows now, so the row must have been refreshed before this
        // call.
        bubble.SetData(target.Sprite, "");
        bubble.Node.WorldRotation = default;
        bubble.Node.WorldPosition = _watchAdRewardItem.Node.WorldPosition;
        bubble.Node.Scale = new Vector2(0.82f, 0.67f);
        _timeManager.DelayedCall(BubbleWaitSeconds, () => bubble.Show(Land, fly: true, target.Node, bounceTo: target.Node));

        void Land()
        {
            _landedAdCount = count;
            RefreshChapterRewards();
        }
    }
}
