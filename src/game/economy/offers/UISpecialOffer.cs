/*
 * Fills the special offer's window with texts, price, cover and countdown, and folds it into a
 * button of the menu or the gameplay view. SetData, called through two events, stores the offer;
 * from then on the second tick writes the countdown and calls UpdateState, which compares the
 * manager's state with the one last applied and passes a difference to SetState. The switch
 * buttons change the manager's state and leave the rest to that path. The purchase handlers
 * subscribed in OnBound work on the same _sku and _data.
 */
using ExclusiveInfo = Amberlane.Game.NetworkManager.ExclusiveListResponse.ExclusiveInfo;

namespace Amberlane.Game;

/// <summary>
/// The special offer's panel, and the two widgets that stand for it while it is folded. The bank manager says which state
/// is wanted, and the panel follows on its next second.
/// </summary>
public sealed partial class UISpecialOffer : Component
{
    private const Enums.UIBaseType Window = Enums.UIBaseType.OneTimeOfferWindow;

    [Inject] private EventManager _eventManager = null!;
    [Inject] private BankManager _bankManager = null!;
    [Inject] private SceneViewManager _sceneViewManager = null!;
    [Inject] private UIManager _uiManager = null!;

    [Bound] private Button? _purchaseBtn;
    [Bound] private Button _switchStateBtn = null!;
    [Bound] private Label _timerTxt = null!;
    [Bound] private string _timerTxtTerm = "ui/widget/special_offer/timer";
    [Bound] private Label _titleTxt = null!;
    [Bound] private Label _descTxt = null!;
    [Bound] private Image _coverImg = null!;
    [Bound] private Label _purchaseBtnTxt = null!;
    [Bound] private string _purchaseBtnTxtTerm = "ui/widget/special_offer/purchase_btn";

    private UIOneTimeOfferButton _gamePlayWidget = null!;
    private UIOneTimeOfferButton _menuWidget = null!;
    private SpecialOfferPopupState _specialOfferPopupState;
    /// <summary>
    /// Null until SetData accepts an offer and again once Hidden has been applied; while it is null
    /// or empty the tick does nothing and Purchase buys nothing.
    /// </summary>
    private string? _sku;
    private ExclusiveInfo? _data;

    private int? OfferId => _data?.offers.FirstOrDefault()?.id;

    /// <summary>Throws when the offer's product is not in the catalogue.</summary>
    public void SetData(ExclusiveInfo? offer)
    {
        // Only the first item counts. A null offer, an empty list or an item without purchaseID
        // changes nothing, so the offer set before stays on the panel.
        if (offer?.offers is not [var item, ..] || !item.attributes.TryGetValue("purchaseID", out var sku))
        {
            GameLogger.Log("Offer info is null or purchaseId is missing");
            return;
        }

        (_data, _sku) = (offer, sku);
        var texts = item.localizedStrings;
        if (texts.TryGetValue("title", out var title) && texts.TryGetValue("description", out var description))
        {
            (_titleTxt.Text, _descTxt.Text) = (title, description);
        }

        _timerTxt.Text = "";
        var product = _bankManager.Offers[sku];
        _purchaseBtnTxt.Text = ShopTexts.Price(_purchaseBtnTxtTerm, product);
        // The cover also serves as the sign that an offer is loaded: without a sprite UpdateState
        // will not maximize and UpdateWidgets shows no widget.
        _coverImg.Sprite = AssetManager.GetMainUiSprite(product.IconName);
    }

    /// <summary>Without <paramref name="force"/> the manager's state is applied, whatever is passed.</summary>
    public void SetState(bool force, SpecialOfferPopupState state)
    {
        if (force)
        {
            // The state goes through the manager; kept only here, it would differ from the
            // manager's and the next tick would undo it.
            _bankManager.SpecialOfferPopupState = state;
        }

        // Read before the switch, as the default case clears _data and the log would lose the id.
        var offerId = OfferId;
        _specialOfferPopupState = _bankManager.SpecialOfferPopupState;
        switch (_specialOfferPopupState)
        {
            case SpecialOfferPopupState.Maximized:
                _menuWidget.button.Node.Active = false;
                _uiManager.Show(Window);
                break;
            case SpecialOfferPopupState.Minimized:
                ShowWidgetOf(_sceneViewManager.CurrentViewType);
                _uiManager.Hide(Window);
                break;
            default:
                // Once _sku is cleared below, the tick returns early and no longer follows the
                // manager's state until SetData brings an offer.
                HideAll();
                (_sku, _data) = (null, null);
                break;
        }

        GameLogger.Log($"[UISpecialOffer]: \n SetState: {_specialOfferPopupState} \n OfferID:{offerId}");
    }

    public void UpdateState()
    {
        var wanted = _bankManager.SpecialOfferPopupState;
        if (wanted == _specialOfferPopupState)
        {
            return;
        }

        // A refusal leaves _specialOfferPopupState as it was, so the difference remains and the
        // next tick tries again, with a warning each time.
        if (!_bankManager.CanShowSpecialOffer)
        {
            GameLogger.LogWarning("SpecialOffers UpdateState disabled, _bankManager.CanShowSpecialOffer = false!");
        }
        else if (_coverImg.Sprite == null && wanted == SpecialOfferPopupState.Maximized)
        {
            GameLogger.LogWarning("SpecialOffers disabled, coverImg is null!");
        }
        else
        {
            var offerId = OfferId;
            SetState(force: false, wanted);
            GameLogger.Log($"[UISpecialOffer]: \n UpdatedState: {wanted} \n OfferID:{offerId}");
        }
    }

    // The panel listens long before it is first shown, and also where special offers are switched off.
    protected override void OnBound()
    {
        _purchaseBtn?.Clicked += Purchase;
        // Starting level with the manager, the first tick finds no difference and neither opens
        // nor hides anything.
        _specialOfferPopupState = _bankManager.SpecialOfferPopupState;
        (_gamePlayWidget, _menuWidget) = (MenuHelper.instance.gamePlayViewSwitch, MenuHelper.instance.menuViewSwitch);
        _switchStateBtn.Clicked += Switch;
        _gamePlayWidget.button.Clicked += Switch;
        _menuWidget.button.Clicked += Switch;

        _eventManager.OnShowAvailableSpecialOffer += SetData;
        _eventManager.OnSpecialOfferListUpdated += SetData;
        _eventManager.OnSceneViewChanged += UpdateWidgets;
        _eventManager.OnOrbikBankPurchaseFailed += OnPurchaseFailed;
        _eventManager.OnOrbikBankPurchaseSuccess += OnPurchaseSuccess;
        _eventManager.OnSecondTick += HandleSecondTick;
    }

    protected override void OnEnabled() => _specialOfferPopupState = _bankManager.SpecialOfferPopupState;

    private void HandleSecondTick(float _)
    {
        if (string.IsNullOrEmpty(_sku))
        {
            return;
        }

        var countdown = _bankManager.SpecialOfferCountdownString;
        // Both widgets get the text, shown or not, so that a change of view finds it up to date.
        _gamePlayWidget.timerText.Text = _menuWidget.timerText.Text = countdown;
        _timerTxt.Text = LocalizationUtils.Format(_timerTxtTerm, ("COUNTDOWN", countdown));
        UpdateState();
    }

    /// <summary>
    /// Pressed while Maximized, it hides the window at once and sets the manager to Minimized; the
    /// next tick then runs SetState, which brings up the view's widget. From any other state it
    /// asks for Maximized in the same way.
    /// </summary>
    private void Switch()
    {
        _uiManager.Hide(Window);
        if (_specialOfferPopupState == SpecialOfferPopupState.Maximized)
        {
            _bankManager.SpecialOfferPopupState = SpecialOfferPopupState.Minimized;
        }
        else
        {
            _bankManager.SpecialOfferPopupState = SpecialOfferPopupState.Maximized;
            _bankManager.TryShowAvailableOffers("CloseSpecialOffer");
        }
    }

    private void UpdateWidgets(Enums.SceneViewType view)
    {
        if (_specialOfferPopupState != SpecialOfferPopupState.Hidden
            && _bankManager.IsSpecialOfferAvailable
            && _bankManager.CanShowSpecialOffer
            && _coverImg.Sprite != null)
        {
            ShowWidgetOf(view);
        }
        else
        {
            HideAll();
        }
    }

    private void ShowWidgetOf(Enums.SceneViewType view)
    {
        // In these two views just one widget is active; any other view leaves both as they were.
        if (view is Enums.SceneViewType.MenuView or Enums.SceneViewType.GameplayView)
        {
            _menuWidget.button.Node.Active = view == Enums.SceneViewType.MenuView;
            _gamePlayWidget.button.Node.Active = view == Enums.SceneViewType.GameplayView;
        }
    }

    private void HideAll()
    {
        _menuWidget.button.Node.Active = _gamePlayWidget.button.Node.Active = false;
        _uiManager.Hide(Window);
    }
}
