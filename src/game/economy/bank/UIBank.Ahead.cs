/*
 * Reports the crystal and key rewarded adverts as unavailable at all times.
 */
namespace Amberlane.Game;

public sealed partial class UIBank
{
    public static bool IsCryRewardedAdAvailable => false;

    public static bool IsKeyRewardedAdAvailable => false;
}
