/*
 * Reports the network as up unconditionally, and answers storage writes without sending anything.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager : BaseManager
{
    public static NetworkStatus CurNetworkStatus => NetworkStatus.Up;

    public Promise AppStoragePutRequest(string? dataFromSocialLink = null) => new();
}
