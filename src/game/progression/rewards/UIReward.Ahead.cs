/*
 * Declares reward content without a pause: no timer, zero seconds left.
 */
namespace Amberlane.Game;

public sealed partial class UIReward : Component
{
    public bool IsTimerExist => false;

    public double CalculateNoAdSeconds() => 0;
}
