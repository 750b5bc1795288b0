/*
 * Explains VIP in a window whose accept button only closes it, through the same HandleClose as the
 * inherited close button. VipWindow calls UpdateView on showing, which sets the header before the
 * two texts here.
 */
namespace Amberlane.Game;

/// <summary>Explains VIP, once, at a place in a story. It sells nothing.</summary>
public sealed class VipOfferInfoPopUp : VipWindow
{
    [Bound] private Button _acceptButton = null!;
    [Bound] private Label _vipAcceptButtonText = null!;
    [Bound] private Label _vipDescription = null!;

    protected override string HeaderTextTerm => "ui/vip_info_popup/vip_title";

    public override void Initialize()
    {
        base.Initialize();
        _acceptButton.Clicked += HandleClose;
    }

    public override void UpdateView()
    {
        base.UpdateView();
        _vipDescription.Term = "ui/vip_info_popup/vip_description";
        _vipAcceptButtonText.Term = "ui/vip_info_popup/vip_btn";
    }
}
