/*
 * Keeps reward values for other code to read and set: timers, the advert index and the calendar
 * answer sit on the manager itself, while the incomes list lives in an object owned by the current
 * Runtime, which the static property looks up.
 */
namespace Amberlane.Game;

public sealed partial class RewardManager : BaseManager
{
    public static List<NetworkManager.IncomesListResponse.IncomeInfo>? IncomesList { get => Held.Incomes; set => Held.Incomes = value; }

    public long TillEnergyUpdate { get; set; } = -1;

    public long TillDailyReward { get; set; } = -1;

    public TimerState EnergyRestoreRemaining { get; } = new();

    public TimerState DailyRewardRemaining { get; } = new();

    public int PendingAdIdx { get; set; } = -1;

    public NetworkManager.CalendarResponse.CalendarResponsePayload? payload { get; set; }

    public bool IsCalendarRewardCollected { get; set; }

    private static Lists Held => Runtime.Current.Own<Lists>();

    public void HandleIncomesList() { }

    private sealed class Lists { public List<NetworkManager.IncomesListResponse.IncomeInfo>? Incomes; }
}
