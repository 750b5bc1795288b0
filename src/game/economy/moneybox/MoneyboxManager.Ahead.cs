namespace Amberlane.Game;

public sealed partial class MoneyboxManager : BaseManager
{
    public void HandleResponseData(NetworkManager.MoneyKeeperResponse.MoneyKeeperResponsePayload payload) { }
}
