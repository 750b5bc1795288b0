/*
 * Announces changes in daily, ordinary and drawing quests, and the reset of the global timer.
 * Ready and not-ready are separate events and the last one isn't remembered, so a late subscriber
 * has to find out the current state by itself.
 */
namespace Amberlane.Game;

public sealed partial class EventManager
{
    public event Action? OnDailyQuestListUpdated;
    public event Action? OnDailyQuestReady;
    public event Action? OnDailyQuestNotReady;
    public event Action? OnQuestListUpdated;
    public event Action? OnQuestReady;
    public event Action? OnQuestNotReady;
    public event Action? OnDrawingQuestListUpdated;
    /// <summary>
    /// Every subscriber gets the same array, so one that changes it changes what the next one sees.
    /// </summary>
    public event Action<string[]>? OnDrawingQuestReady;
    public event Action? OnGlobalTimerReset;

    /// <summary>
    /// Kept on Shared like the network status, so progress can be reported from code without a
    /// manager instance.
    /// </summary>
    public static event Action? OnDailyQuestProgress
    {
        add => Shared.DailyQuestProgress += value;
        remove => Shared.DailyQuestProgress -= value;
    }

    public static void HandleDailyQuestProgress() => Shared.DailyQuestProgress?.Invoke();

    public void HandleDailyQuestListUpdated() => OnDailyQuestListUpdated?.Invoke();

    public void HandleDailyQuestReady() => OnDailyQuestReady?.Invoke();

    public void HandleDailyQuestNotReady() => OnDailyQuestNotReady?.Invoke();

    public void HandleQuestListUpdated() => OnQuestListUpdated?.Invoke();

    public void HandleQuestReady() => OnQuestReady?.Invoke();

    public void HandleQuestNotReady() => OnQuestNotReady?.Invoke();

    public void HandleDrawingQuestListUpdated() => OnDrawingQuestListUpdated?.Invoke();

    public void HandleDrawingQuestReady(string[] readyQuestIds) => OnDrawingQuestReady?.Invoke(readyQuestIds);

    public void HandleOnGlobalTimerReset() => OnGlobalTimerReset?.Invoke();
}
