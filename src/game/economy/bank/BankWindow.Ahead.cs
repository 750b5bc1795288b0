/*
 * Refuses to be shown, as CanShow returns false in every state.
 */
namespace Amberlane.Game;

public sealed partial class BankWindow : AnimatedWindow
{
    public override bool CanShow() => false;

    public void RefreshOffers() { }
}
