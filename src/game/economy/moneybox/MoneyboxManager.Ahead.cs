namespace Amberlane.Game;

public sealed partial class MoneyboxManager : BaseManager
{
    public NetworkManager.MoneyKeeperResponse.MoneyKeeperResponsePayload? Data { get; private set; }

    public MoneyboxState state { get; } = new();

    public void UpdateData() { }

    public void HandleResponseData(NetworkManager.MoneyKeeperResponse.MoneyKeeperResponsePayload payload) { }
}
