/*
 * Makes CanShow false for this pop-up, whatever the player's state.
 */
namespace Amberlane.Game;

public sealed partial class VipRenewSubscriptionPopUp : AnimatedWindow
{
    public override bool CanShow() => false;
}
