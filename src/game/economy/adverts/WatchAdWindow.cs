/*
 * Holds up a chapter's opening until an advert has been dealt with. Both buttons lead to Collect,
 * which requests the profile; ShowAd then asks for the advert, and the outcome lands in GoOn or
 * HandleFailed. Collect raises _isProcessingAd and either outcome lowers it, so one attempt runs
 * at a time. SetData has to come before a press, because the book id and the callback are read
 * from _data.
 */
namespace Amberlane.Game;

/// <summary>Announces the advert before a chapter. Either button shows it, and then the book goes on opening.</summary>
public sealed class WatchAdWindow : UIBase
{
    private const float MotionSeconds = 0.25f;
    private const float HideSeconds = 0.5f;

    [Inject] private NetworkManager _networkManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;
    [Inject] private TimeManager _timeManager = null!;
    [Inject] private UIManager _uiManager = null!;

    [Bound] private Button _collectButton = null!;
    [Bound] private Button _closeButton = null!;
    [Bound] private Group _canvasGroup = null!;
    [Bound] private Node _body = null!;

    private bool _isProcessingAd;
    private WatchAdWindowData? _data;

    public override void Initialize()
    {
        _collectButton.Clicked += Collect;
        _closeButton.Clicked += Collect;
    }

    public override void SetData(object? data) => _data = data as WatchAdWindowData;

    protected override IEnumerator DoShowAnimation()
    {
        // GoOn leaves both buttons disabled, so without this a second showing could not be
        // answered.
        _collectButton.Interactable = _closeButton.Interactable = true;
        Node.Active = true;
        (_canvasGroup.Alpha, _body.Scale) = (0, Vector2.Zero);
        _body.ScaleTo(1, MotionSeconds);
        yield return _canvasGroup.FadeTo(1, MotionSeconds);
    }

    protected override IEnumerator DoHideAnimation()
    {
        _canvasGroup.FadeTo(0, MotionSeconds);
        _body.ScaleYTo(0, MotionSeconds);
        // The wait is twice the 0.25 seconds of the tweens, so both end before the node is
        // switched off.
        yield return Wait.Seconds(HideSeconds);
        Node.Active = false;
    }

    private void Collect()
    {
        _collectButton.Interactable = false;
        // The close button stays pressable during an attempt, and this flag makes such a press do
        // nothing.
        if (_isProcessingAd)
        {
            return;
        }

        _isProcessingAd = true;
        _eventManager.HandleShowLoadingPopUp();
        // Finally also runs after a failed request, so a lost profile does not leave the player
        // under the loading pop-up.
        _networkManager.AppProfileGetRequest().Finally(ShowAd);
    }

    private void ShowAd()
    {
        // With no advert left every press would fail, and the window has no other way out.
        Action onFailed = _pluginsManager.IsAdAvailable(Enums.AdType.ChapterStartAd) ? HandleFailed : GoOn;
        _pluginsManager.ShowAd("Book", Enums.AdType.ChapterStartAd, GoOn, onFailed, _data?.bookId);
    }

    private void GoOn()
    {
        _isProcessingAd = false;

        // The window stays a moment longer, in which a press would start a second advert.
        _closeButton.Interactable = false;
        _timeManager.DelayedCall(HideSeconds, () => _uiManager.Hide(UIType));
        _data?.callback?.Invoke();
        _eventManager.HandleHideLoadingPopUp();
    }

    private void HandleFailed()
    {
        _eventManager.HandleHideLoadingPopUp();
        _isProcessingAd = false;
        _collectButton.Interactable = true;
    }
}
