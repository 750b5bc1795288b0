/*
 * Opens the VIP offer on a click, or shows a translated line of information when the bank cannot
 * be shown. The button also hides itself from VIP players, checking again at each change of VIP
 * status or scene view.
 */
namespace Amberlane.Game;

/// <summary>Leads to the VIP offer.</summary>
public sealed class UIVipButton : Component
{
    [Inject] private UIManager _uiManager = null!;
    [Inject] private BankManager _bankManager = null!;
    [Inject] private EventManager _eventManager = null!;

    [Bound] private Button _vipOfferButton = null!;
    [Bound] private Label _cornerSignText = null!;
    [Bound] private string _vipOfferTextTerm = "ui/widget/vip_button/corner_sign";
    [Bound] private string _vipOfferNotAvailableTxtTerm = "ui/windows/vip_offer/vip_not_available";

    public void on_show_vip_offer()
    {
        if (_bankManager.CanShowBank)
        {
            _uiManager.Show(Enums.UIBaseType.VipOfferPopUp);
        }
        else
        {
            _eventManager.HandleShowLineInfoPopUp(LocalizationUtils.GetTranslation(_vipOfferNotAvailableTxtTerm));
        }
    }

    // The reading screen does this too, but only once a book has been opened.
    protected override void OnBound()
    {
        _bankManager.OnVIPStatusUpdate += HideFromVip;
        // The view type is dropped, because visibility depends on the VIP status alone.
        _eventManager.OnSceneViewChanged += _ => HideFromVip();
    }

    protected override void OnCreated()
    {
        _vipOfferButton.Clicked += on_show_vip_offer;
        _cornerSignText.Term = _vipOfferTextTerm;
    }

    /// <summary>
    /// It works both ways: when VIP has ended, the next of these events brings the button back.
    /// </summary>
    private void HideFromVip() => Node.Active = !_bankManager.IsVipPlayer;
}
