namespace Amberlane.Game;

/// <summary>The application-wide event bus: one event and one raise operation for each kind of notification.</summary>
public sealed partial class EventManager : BaseManager
{
    public event Action? OnTick;

    private static SharedEvents Shared => Runtime.Current.Own<SharedEvents>();

    public override void Initialize() => GameLogger.Log("EventManager Initialized");

    public override void Tick() => OnTick?.Invoke();

    /// <summary>The subscribers of the events that are raised without a reference to the bus.</summary>
    private sealed class SharedEvents
    {
        public Action<NetworkManager.NetworkStatus>? NetworkStatusChanged;
        public Action? DailyQuestProgress;
    }
}
