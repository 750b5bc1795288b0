/*
 * Declares a reward window that always answers that it cannot be shown.
 */
namespace Amberlane.Game;

public sealed partial class RewardWindow : AnimatedWindow
{
    public override bool CanShow() => false;
}
