/*
 * Presents the moneybox's members without any activity: subscribers are dropped, requests and
 * responses do nothing, and the countdown stays off.
 */
namespace Amberlane.Game;

public sealed partial class MoneyboxManager : BaseManager
{
    public event Action<MoneyboxData>? OnDataUpdate { add { } remove { } }

    public MoneyboxData Data { get; } = new();

    public bool IsTimer => false;

    public double timeRemains => 0;

    public MoneyboxState state { get; } = new();

    public void UpdateData() { }

    public void HandleResponseData(NetworkManager.MoneyKeeperResponse.MoneyKeeperResponsePayload payload) { }
}
