/*
 * Runs the opening and closing of the dressing window and keeps the caption, button and price in
 * step with the look in focus. The carousel's Stepped event moves _cells; the Focused event of
 * _cells then makes OnFocused mark the look as seen, switch the figure and describe it. Two locks
 * hold input back: SetInteractable governs the buttons and tabs, while _carousel.IsSwitching
 * blocks closing during a roll of the panels or a purchase. Code that sets either lock has to
 * release it on its own way out.
 */
using LookType = Amberlane.Game.Enums.SelectableItemType;

namespace Amberlane.Game;

/// <summary>Changes the heroine's clothes and hair among the looks that the open book has offered so far.</summary>
public sealed partial class UIDressingRoom : Component
{
    private const string Heroine = "You";
    private const Enums.UIBaseType Window = Enums.UIBaseType.DressingRoomWindow;
    private const float CloseEmptyAfterSeconds = 1.5f;

    [Inject] private BookManager _bookManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;
    [Inject] private SceneViewManager _sceneViewManager = null!;
    [Inject] private TimeManager _timeManager = null!;
    [Inject] private UIManager _uiManager = null!;

    [Bound] private LookCarousel _carousel = null!;
    [Bound] private LookList _cells = null!;
    [Bound] private LookCaption _caption = null!;
    [Bound] private Button _closeBtn = null!;
    [Bound] private UIOptionButton _optionButton = null!;
    [Bound] private ParticleController _currencyItemParticle = null!;
    [Bound] private ParticleController _currencyItemSelectedParticle = null!;
    [Bound] private string _selectBtnDoChooseLocalizationKey = "ui/widget/dressing_room/select_btn_do_choose";
    [Bound] private string _selectBtnChoosenLocalizationKey = "ui/widget/dressing_room/select_btn_chosen";

    private LookType _curItemType = LookType.Cloth;

    public bool IsDetectSwipes { get; set; }

    private string BookId => _bookManager.CurBookId;

    /// <summary>
    /// Null while no book state is open or the heroine has no entry in it. PutOn passes it on as
    /// non-null, so a look can be put on only once that entry exists.
    /// </summary>
    private CharacterState? SavedLook => _bookManager.CurBookState?.Characters.GetValueOrDefault(Heroine);

    /// <summary>
    /// The focused id is compared with both saved ids whichever tab is open, so this relies on hair
    /// and clothes not sharing an id.
    /// </summary>
    private bool IsWorn => _cells.ItemId == SavedLook?.HairId || _cells.ItemId == SavedLook?.ClothId;

    private bool IsReading => _sceneViewManager.CurrentViewType == Enums.SceneViewType.GameplayView;

    public void Show()
    {
        IsDetectSwipes = true;
        if (IsReading)
        {
            _pluginsManager.SuspendBanner();
            GameLogger.Log("Hide banner from Dressing Room");
        }

        SlideControlsIn();
        // _on_close leaves this flag set, so it has to be cleared here or the close button would
        // do nothing in the reopened window.
        _carousel.IsSwitching = false;
        if (SetData())
        {
            DescribeLook();
            SetInteractable(true);
        }
        else
        {
            _uiManager.ForceHide(Window);
            // _on_close ignores a call made while the window is animating, so the ordinary close
            // waits 1.5 seconds instead of following at once.
            _timeManager.DelayedCall(CloseEmptyAfterSeconds, _on_close);
        }
    }

    public void Hide()
    {
        SlideControlsOut();
        if (IsReading)
        {
            if (_pluginsManager.ResumeBanner())
            {
                GameLogger.Log("Show banner from Dressing Room");
            }
        }

        // This also reaches the dressing room's own switch, so it comes first.
        BookHelper.Instance.SetSwipeDetection(true);
        IsDetectSwipes = false;
    }

    protected override void OnCreated()
    {
        // Tied to the close button as well, so that SetInteractable(false) also stops swipes, for
        // instance while a purchase awaits its answer.
        _carousel.swipeArea.IsDetecting = () => IsDetectSwipes && _closeBtn.Enabled;
        _carousel.Stepped += _cells.Step;
        _cells.Focused += OnFocused;
        _optionButton.onClick += _on_select;
        _closeBtn.Clicked += _on_close;
        BindTabs();
        BindPanels();
    }

    protected override void OnDisabled() => _cells.SetCells([]);

    private void OnFocused(bool forward)
    {
        MarkSeen();
        // The method itself is handed over, which lets the carousel lock and release the controls
        // around its own switch.
        _carousel.Switch(forward, SetInteractable);
        DescribeLook();
    }

    private void DescribeLook()
    {
        var config = _bookManager.CurBookConfig;
        _caption.Show(_curItemType == LookType.Hair ? config.FindHair(_cells.ItemId) : config.FindCloth(_cells.ItemId));
        _optionButton.SetText(
            LocalizationUtils.GetTranslation(IsWorn ? _selectBtnChoosenLocalizationKey : _selectBtnDoChooseLocalizationKey));
        // A null offer, for a look that is not on sale or whose option is not found, becomes 0.
        // This is the plain cost; ConfirmAndBuy works out what a VIP player pays.
        _optionButton.SetPrice(GetPaidBookItemPrice()?.Price ?? 0);
        _optionButton.SetDisabledSprite(IsWorn);
        _currencyItemParticle.SetPlaying(PaidItem != null);
    }

    private void SetInteractable(bool enable)
    {
        _carousel.SetArrows(_cells.Count > 1);
        // A worn look keeps its button off even when the rest is enabled: after PutOn, SelectItem
        // calls this with true, and the tabs and close button come back alone.
        _optionButton.EnableButton(enable && !IsWorn);
        Array.ForEach(_tabs, tab => tab.Interactable = enable);
        _closeBtn.Enabled = enable;
    }

    private void _on_close()
    {
        if (!_carousel.IsSwitching && !_uiManager.IsAnimating(Window))
        {
            SetInteractable(false);
            // Set before hiding, so that a second call finds the flag and returns.
            _carousel.IsSwitching = true;
            _uiManager.Hide(Window);
        }
    }
}
