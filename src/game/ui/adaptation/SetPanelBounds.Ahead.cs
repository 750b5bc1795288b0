/*
 * Offers a panel component whose ForceApplySafeArea leaves the panel unchanged.
 */
namespace Amberlane.Game;

public sealed partial class SetPanelBounds : Component
{
    public void ForceApplySafeArea()
    {
    }
}
