using IncomeInfo = Amberlane.Game.NetworkManager.IncomesListResponse.IncomeInfo;

namespace Amberlane.Game;

public sealed partial class RewardManager
{
    /// <summary>The grants that wait on the server to be accepted; null until it has listed them.</summary>
    public static List<IncomeInfo>? IncomesList
    {
        get => Runtime.Current.Own<Incomes>().List;
        set => Runtime.Current.Own<Incomes>().List = value;
    }

    /// <summary>Accepts the VIP time among the incomes. The other kinds have windows of their own.</summary>
    public void HandleIncomesList()
    {
        var ids = IncomesList?.Where(income => income.type == "vip").Select(income => income.id).ToList();
        if (ids is { Count: > 0 })
        {
            _networkManager.AppIncomeAcceptRequest(ids)
                .Then(_networkManager.AppProfileGetRequest)
                .Catch(refusal => GameLogger.LogWarning(refusal.Message));
        }
    }

    private sealed class Incomes
    {
        public List<IncomeInfo>? List;
    }
}
