/*
 * Handles the login calendar, the daily reward and the end-of-chapter bonus event. Answers are
 * applied to the reward and bonus managers before the promise resolves. Taking a calendar reward
 * checks its Refusal first, so the code for "nothing to take" rejects the promise instead of
 * starting the repair that other bad codes lead to.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>
    /// No payload is required here, so an "Ok" without one sets the reward manager's payload to
    /// null.
    /// </summary>
    public Promise AppCalendarGetRequest() => new PostTask<CalendarResponse>(Scoped("/calendar"))
    {
        Apply = response => _rewardManager.payload = response.payload,
        FaultPrefix = "[TEST] AppCalendarGetRequest.Exception:\n",
    }.Send();

    /// <summary>Rejected with "Can Not Take Reward!" when there is none to take.</summary>
    public Promise AppCalendarTakeRewardRequest() => new PostTask<CalendarTakeResponse>(Scoped("/calendar/take"))
    {
        Refusal = response =>
            response.code == Enums.ResultCode.CanNotTakeReward ? RequestRefusedException.CanNotTakeReward : null,
        Apply = _ => _rewardManager.IsCalendarRewardCollected = true,
    }.Send();

    public Promise AppDailyRewardRequest() => Post(Scoped("/daily"));

    public Promise EndChapterBonusGetRequest() => new PostTask<EventResponse>("/event/list", PlatformPayload)
    {
        Apply = TakeBonusEvent,
        FaultPrefix = "[TEST] EndChapterBonusGetRequest.Exception:\n",
    }.Send();

    private void TakeBonusEvent(EventResponse response)
    {
        // Only the first "bonus" event is used. Without a payload or such an event, the bonus
        // manager keeps the data it had. A missing "switchDuration" is passed on as 0.
        if (response.payload?.events.FirstOrDefault(running => running.type == "bonus") is { } bonus)
        {
            _endChapterBonusManager.HandleResponseData(new EndChapterBonusData
            {
                sinceStarted = bonus.sinceStarted,
                duration = bonus.duration,
                switchDuration = bonus.attributes.GetValueOrDefault("switchDuration"),
            });
        }
    }
}
