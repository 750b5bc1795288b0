/*
 * Runs one reward at a time through the fields here, yet lets the next be handed over while the
 * last is still flying. SetData fills the view and creates a bubble, and Show opens the window. A
 * click on either button launches the bubble through ShowBubbleAnimation. When it arrives, Land
 * books the reward if asked, schedules the hiding, refreshes the profile and unlocks the counters.
 * SetData comes before Show, because the currency and the counter are read from its data.
 */
namespace Amberlane.Game;

/// <summary>
/// Shows a currency reward that the server has granted and flies it into a counter. The caller locks the top panel's
/// counters, then calls <see cref="SetData"/> and <see cref="Show"/>; the pop-up unlocks them at the end.
/// </summary>
public sealed class UIRewardPopUp : Component
{
    private const string DefaultDescriptionTerm = "ui/windows/reward_popup/description";
    private const float BubbleIconSize = 120;
    private const float AmountFadeSeconds = 0.5f;
    private const float HideDelaySeconds = 0.5f;

    [Inject] private UIManager _uiManager = null!;
    [Inject] private SoundManager _soundManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;
    [Inject] private NetworkManager _networkManager = null!;
    [Inject] private TimeManager _timeManager = null!;
    [Inject] private GameInstaller.Settings _settings = null!;

    [Bound] private CurrencyItem _currencyItem = null!;
    [Bound] private Image _currencyItemImage = null!;
    [Bound] private Label _currencyItemText = null!;
    [Bound] private Node _cryContainer = null!;
    [Bound] private Label _cryContainerText = null!;
    [Bound] private Node _keyContainer = null!;
    [Bound] private Label _keyContainerText = null!;
    [Bound] private Label _rewardDescTxt = null!;
    [Bound] private Image _coverImage = null!;
    [Bound] private Button _acceptBtn = null!;
    [Bound] private Button _backBtn = null!;

    /// <summary>
    /// The bubble that waits for a click; null once it has been launched.
    /// </summary>
    private UIInfoBubble? _currentInfoBubble;
    private RewardData _data = null!;
    private Action? _onCloseCallback;
    private bool _putToInventory;
    private TopPanel? _topPanel;
    /// <summary>
    /// The hiding scheduled by the last landing, kept so that Show can cancel it.
    /// </summary>
    private DelayedAction? _pendingHide;

    private bool IsKeyReward => _data.Id == Constants.CurrencyKeyId;

    private Node Counter => IsKeyReward ? _keyContainer : _cryContainer;

    /// <summary>The icons are the currency's own, whatever is passed.</summary>
    public void SetData(Sprite? icon, RewardData data, Sprite? bubbleIcon)
    {
        // Stored first, because IsKeyReward and Counter read it in the steps below.
        _data = data;
        _currencyItem.SetData(IsKeyReward ? Enums.CurrencyType.Key : Enums.CurrencyType.Crystal, $"{data.Count}");
        // Follows the currency item's SetData, since the bubble copies its sprite.
        MakeBubble();
        _rewardDescTxt.Term = string.IsNullOrEmpty(data.DescriptionKey) ? DefaultDescriptionTerm : data.DescriptionKey;
        _acceptBtn.Interactable = _backBtn.Interactable = true;
        _coverImage.Sprite = AssetManager.GetMainUiSprite(
            data.Id.Contains(Constants.CurrencyKeyId) ? BankManager.KeyHeaderImgName : BankManager.CryHeaderImgName);
        if (_topPanel == null)
        {
            _uiManager.LoadWindow(Enums.UIBaseType.TopPanel).Then(window => { _topPanel = window as TopPanel; });
        }

        UpdateIndicatorValues();
    }

    /// <summary>The reward always flies to the pop-up's own counter, whatever targets are passed.</summary>
    public void Show(Action? onCloseCallback, bool putToInventory, Node? flyTo = null, Node? bounceTo = null)
    {
        // A fade left over from the previous reward would otherwise go on dimming the new amount.
        _currencyItemText.StopTweens();
        _currencyItemImage.Alpha = _currencyItemText.Alpha = 1;
        _putToInventory = putToInventory;
        _onCloseCallback = onCloseCallback;

        // A reward that follows another at once must not leave with it.
        _pendingHide?.Cancel();
        Node.Require<RewardPopUp>().ShowWhenIdle();
        _soundManager.Play(SoundEnum.Open);
        _currencyItem.Node.Parent!.ArrangeNow();
    }

    public void Hide() => _uiManager.Hide(Enums.UIBaseType.RewardPopUpWindow);

    public void ShowBubbleAnimation()
    {
        // Without a waiting bubble a click does nothing, so a reward cannot be launched twice.
        if (_currentInfoBubble is not { } bubble)
        {
            return;
        }

        _currentInfoBubble = null;
        _acceptBtn.Interactable = _backBtn.Interactable = false;
        // Makes the bubble start at the size of the image: a width of 60 gives a scale of 0.5, and
        // 120 gives 1.
        bubble.Node.Scale = new Vector2(_currencyItemImage.Node.Width / BubbleIconSize);
        bubble.Node.WorldPosition = _currencyItemImage.Node.WorldPosition;
        bubble.Node.ScaleTo(0.5f, UIInfoBubble.FlightSeconds);

        // Copied now, because another SetData or Show during the flight would replace the fields,
        // and this landing must still book its own reward and call its own callback.
        var (data, putToInventory, onClose) = (_data, _putToInventory, _onCloseCallback);
        bubble.Show(() => Land(data, putToInventory, onClose), fly: true, Counter, bounceTo: Counter);
        ChangeImgAlpha(_currencyItemImage, 0);
        _currencyItemText.FadeTo(0, AmountFadeSeconds);
    }

    /// <summary>
    /// Copies the top panel's texts, and leaves the counters as they are while that panel has not
    /// been loaded.
    /// </summary>
    public void UpdateIndicatorValues()
    {
        if (_topPanel != null)
        {
            _cryContainerText.Text = _topPanel.GetCurrencyIndicatorText(Enums.CurrencyType.Crystal);
            _keyContainerText.Text = _topPanel.GetCurrencyIndicatorText(Enums.CurrencyType.Key);
        }
    }

    public static void ChangeImgAlpha(Image image, float value) => image.Alpha = value;

    protected override void OnBound()
    {
        _acceptBtn.Clicked += ShowBubbleAnimation;
        _backBtn.Clicked += ShowBubbleAnimation;
    }

    private void MakeBubble()
    {
        // Removes a bubble that was never launched. One in flight is no longer held in the field,
        // so it goes on to land.
        _currentInfoBubble?.Node.Destroy();
        _currentInfoBubble = _settings.UIInfoBubblePrefab.Instantiate<UIInfoBubble>(Counter);
        _currentInfoBubble.Node.MoveToBack();
        _currentInfoBubble.SetData(_currencyItem.GetSpite(), "");
    }

    private void Land(RewardData data, bool putToInventory, Action? onClose)
    {
        if (putToInventory)
        {
            // Booked on arrival, not on the click, so the inventory changes when the bubble
            // reaches the counter.
            _inventoryManager.Put(data.Id, data.Count, updateView: true);
        }

        _soundManager.Play(SoundEnum.Close);

        // Another reward may have been handed over during the flight; it keeps the window open.
        _pendingHide = _currentInfoBubble == null ? _timeManager.DelayedCall(HideDelaySeconds, Hide) : null;
        // Finally also runs after a failed request, so the counters do not stay locked. The
        // callback comes before the unlocking, and the pop-up's own counters are copied last.
        _networkManager.AppProfileGetRequest().Finally(() =>
        {
            Log.Guard(onClose);
            _topPanel?.UnlockCurrencyIndicators();
            UpdateIndicatorValues();
        });
    }
}
