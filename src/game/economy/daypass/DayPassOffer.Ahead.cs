/*
 * Carries a pass's info and flag, with no time left to count.
 */
namespace Amberlane.Game;

public sealed partial class DayPassOffer
{
    public bool active;
    public NetworkManager.DayPassInfo info = null!;

    public bool IsFree => info.type == "free";

    public double timeRemains => 0;
}
