/*
 * Works with two numbers: _target, the amount to arrive at, and _shown, the amount the label
 * reads. An inventory event for this item moves _target and starts Count, which walks _shown
 * towards it, while JumpTo sets both at once on enabling, disabling and unlocking. During a lock
 * inventory events are passed over, and Unlock reads the inventory afresh. The two optional clouds
 * are refreshed on second ticks, apart from the counting.
 */
namespace Amberlane.Game;

/// <summary>A key or crystal counter: it counts along with the inventory, and a tap opens the bank at its currency.</summary>
public sealed class InventoryItemCountHelper : Component
{
    private const string multiplierTxtTerm = "ui/menu/top_panel/bank_multiplier_cloud_txt";
    private const string bankAdCloudTxtTerm = "ui/menu/top_panel/bank_ad_key_cloud_txt";

    [Inject] private EventManager _eventManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;
    [Inject] private BankManager _bankManager = null!;
    [Inject] private UIManager _uiManager = null!;

    [Bound] private Enums.BankItemType _itemType;
    [Bound] private Node _icon = null!;
    [Bound] private Label _text = null!;
    [Bound] private Button? _button;
    [Bound] private UICloudWidget? _bankAdCloud;
    [Bound] private UICloudWidget? _multiplierCloud;

    private Routine? _counting;
    private int _shown;
    private int _target;
    private bool _isLocked;

    public Node Icon => _icon;

    public string TextValue => _text.Text;

    /// <summary>
    /// The enum member's name in lower case is the inventory's item id, so Key becomes "key";
    /// renaming a member would cut the counter off from its item.
    /// </summary>
    private string ItemId => _itemType.ToString().ToLowerInvariant();

    private bool IsAdAvailable =>
        _itemType == Enums.BankItemType.Key ? UIBank.IsKeyRewardedAdAvailable : UIBank.IsCryRewardedAdAvailable;

    /// <summary>Shows a cloud with the multiplier and the time left for as long as there is such a deal.</summary>
    public static void ShowMultiplier(UICloudWidget cloud, BankManager.OfferData? deal)
    {
        // Visibility is set in both directions, so a cloud goes away at the first refresh after
        // its deal has ended.
        cloud.SetVisible(deal != null);
        if (deal != null)
        {
            var timeLeft = StringUtils.TimeToString((int)deal.seconds);
            cloud.SetText(
                LocalizationUtils.Format(multiplierTxtTerm, ("MULTIPLIER_COUNT", deal.multiplier), ("TIME_COUNT", timeLeft)));
        }
    }

    /// <summary>Holds the number still, so that a reward can be seen to arrive before it counts.</summary>
    public void Lock()
    {
        // Out of sight the counter has not followed the inventory, and would freeze on an old amount.
        if (!IsLive && !_isLocked)
        {
            Unlock();
        }

        // This holds off later inventory changes only; a count already under way still runs to its
        // target.
        _isLocked = true;
    }

    public void Unlock()
    {
        _isLocked = false;
        // The inventory is asked because _target stood still during the lock, and the number jumps
        // there without counting.
        JumpTo(_inventoryManager.Count(ItemId));
    }

    public void DisableBtn() => _button?.Interactable = false;

    public void EnableBtn() => _button?.Interactable = true;

    protected override void OnCreated() => _button?.Clicked += OpenBank;

    protected override void OnEnabled()
    {
        _eventManager.OnInventoryStateChanged += HandleInventoryChanged;
        // A counter that comes into sight locked keeps its old number, so that the reward can
        // still be seen to arrive.
        if (!_isLocked)
        {
            JumpTo(_inventoryManager.Count(ItemId));
            UpdateClouds(0);
            _eventManager.OnSecondTick += UpdateClouds;
        }
    }

    protected override void OnDisabled()
    {
        // A count cut short by disabling ends at its target, and a locked number stays put, as
        // _target has not moved either.
        JumpTo(_target);
        _eventManager.OnInventoryStateChanged -= HandleInventoryChanged;
        _eventManager.OnSecondTick -= UpdateClouds;
        _bankAdCloud?.Hide(forceHide: true);
        _multiplierCloud?.Hide(forceHide: true);
    }

    private void HandleInventoryChanged(InventoryManager.InventoryItemsEvent change)
    {
        if (!_isLocked && change.ItemId == ItemId)
        {
            // The old count has to stop first, or two routines would write the label in turn. The
            // new one goes on from _shown, so the number does not leap.
            _counting?.Stop();
            _target = change.ItemCount;
            _counting = StartRoutine(Count());
        }
    }

    private IEnumerator Count()
    {
        while (_shown != _target)
        {
            // Each step is smaller than the gap that selects it, so the count cannot overshoot and
            // the loop ends. From 0 to 250 it takes one step of 100, thirteen of 10 and twenty of
            // 1; the sign lets it count down in the same way.
            var step = Math.Abs(_target - _shown) switch
            {
                > 2000 => 1000,
                > 200 => 100,
                > 20 => 10,
                _ => 1,
            };
            Write(_shown + (step * Math.Sign(_target - _shown)));
            yield return null;
        }
    }

    private void JumpTo(int amount)
    {
        _counting?.Stop();
        Write(_target = amount);
    }

    /// <summary>
    /// The assignment inside the string keeps _shown equal to what the label reads, so amounts
    /// should be written only through here.
    /// </summary>
    private void Write(int amount) => _text.Text = $"{_shown = amount}";

    private void UpdateClouds(float delta)
    {
        _bankAdCloud?.SetText(LocalizationUtils.GetTranslation(bankAdCloudTxtTerm));
        _bankAdCloud?.SetVisible(IsAdAvailable);
        if (_multiplierCloud != null)
        {
            ShowMultiplier(_multiplierCloud, _bankManager.GetCrystalDealWithMultiplier());
        }
    }

    private void OpenBank()
    {
        Enums.UIBaseType[] windows = [Enums.UIBaseType.TopPanel, Enums.UIBaseType.BookPreviewWindow, Enums.UIBaseType.BankWindow];
        // A tap is dropped, not queued, while one of these windows or the logo is still moving.
        if (!windows.Any(_uiManager.IsAnimating) && !_uiManager.IsLogoAnimating())
        {
            _uiManager.ShowWithData(Enums.UIBaseType.BankWindow, _itemType);
        }
    }
}
