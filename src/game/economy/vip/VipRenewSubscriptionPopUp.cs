/*
 * Adds a decline button and a description to a selling window. The offer, the purchase and the
 * closing once the player is VIP come from VipSellingWindow; declining only hides the window,
 * through the same HandleClose as the close button.
 */
namespace Amberlane.Game;

/// <summary>Offers VIP again, once, after a subscription has run out.</summary>
public sealed class VipRenewSubscriptionPopUp : VipSellingWindow
{
    [Bound] private Button _continueWithoutVIP = null!;
    [Bound] private Label _continueWithoutVIPText = null!;
    [Bound] private Label _vipDescriptionText = null!;

    protected override string HeaderTextTerm => "ui/vip_update_subscription_popup/vip_title";

    public override void Initialize()
    {
        base.Initialize();
        _continueWithoutVIP.Clicked += HandleClose;
    }

    public override void UpdateView()
    {
        base.UpdateView();
        _continueWithoutVIPText.Term = "ui/vip_update_subscription_popup/vip_decline_btn";
        _vipDescriptionText.Term = "ui/vip_update_subscription_popup/vip_description";
    }
}
