/*
 * Start clears the countdown and the data and asks the server for the moneybox. HandleResponseData
 * takes the server's payload, updates Data, the saved state and the countdown, and then tells the
 * subscribers. The statistics in state build up between openings; LogOpened reports them and
 * starts them afresh.
 */
namespace Amberlane.Game;

/// <summary>The moneybox, which the server fills as crystals are spent: its fill, its countdown and its statistics.</summary>
public sealed class MoneyboxManager : CountdownManager
{
    public event Action<MoneyboxData>? OnDataUpdate;

    public MoneyboxData Data { get; private set; } = new();

    /// <summary>
    /// Read from the current game state on each access, so a newly loaded state is picked up.
    /// </summary>
    public MoneyboxState state => GameManager.GameState.MoneyboxState;

    public override IEnumerator Start()
    {
        ResetTimer();
        Data = new MoneyboxData();
        UpdateData();
        yield return null;
    }

    public void UpdateData() => _networkManager.MoneyKeeperGetRequest();

    public void HandleResponseData(NetworkManager.MoneyKeeperResponse.MoneyKeeperResponsePayload payload)
    {
        (Data.current, Data.streak) = (payload.current, payload.streak);
        GameLogger.Log($"[TEST] Moneybox> current: {payload.current}, streak: {payload.streak}, tillFinish: {payload.tillFinish}");
        // Keeps the highest streak reported since the last ResetStats.
        state.MaxStreakChoice = Math.Max(state.MaxStreakChoice, payload.streak);

        // Without settings it is never full.
        var isFull = payload.current >= ConfigManager.MainConfigData.MoneyKeeper?.Capacity;
        // The stored flag limits this to the moment of filling: with a capacity of 100, reports of
        // 100 and then 120 log one event, and a report below 100 arms it again.
        if (isFull && !state.filled)
        {
            state.SequenceNumber++;
            _analyticManager.LogEvent_MoneyboxAvailable(
                state.Choice, state.SumCryChoice, state.Cloth, state.SumCryCloth, state.Hair, state.SumCryHair,
                state.MaxStreakChoice, state.SequenceNumber);
        }

        state.filled = isFull;
        // The countdown runs only for a full moneybox with time left.
        if (isFull && payload.tillFinish > 0)
        {
            SetTimer(payload.tillFinish);
        }
        else
        {
            ResetTimer();
        }

        // Raised last, because MoneyboxWindow reads the countdown as well as the data when it
        // hears this.
        OnDataUpdate?.Invoke(Data);
    }

    /// <param name="openType">"Ad" or "Purchase".</param>
    public void LogOpened(string openType)
    {
        _analyticManager.LogEvent_MoneyboxOpened(
            state.Choice, state.SumCryChoice, state.Cloth, state.SumCryCloth, state.Hair, state.SumCryHair,
            state.MaxStreakChoice, state.SequenceNumber, openType);
        // The event reads the statistics, so they are cleared only after it.
        ResetStats();
    }

    /// <summary>
    /// SequenceNumber and filled are left as they are, so the numbering of fillings runs on.
    /// </summary>
    public void ResetStats()
    {
        state.Choice = state.Cloth = state.Hair = state.MaxStreakChoice = 0;
        state.SumCryChoice = state.SumCryCloth = state.SumCryHair = 0;
    }
}
