/*
 * Shapes the advert events and hands them to LogEvent. The three video events start from the Book
 * parameters and are sent through VideoView, which supplies the times. LogEvent_AdsOrPay instead
 * checks stored counters and a stored flag, so whoever raises a counter must do so before calling
 * it.
 */
namespace Amberlane.Game;

public sealed partial class AnalyticManager
{
    /// <summary>
    /// The number of rewarded views that is enough without a payment: 19 views send nothing, the
    /// 20th does.
    /// </summary>
    private const int AdsOrPayViews = 20;

    public void LogEvent_VideoStart(string? placement, string? videoType, string? videoSource) =>
        LogEvent("VideoStart", Book(vip: true)
            .With("Placement", placement)
            .With("VideoType", videoType)
            .With("VideoSource", videoSource));

    public void LogEvent_VideoCompleted(string? placement, string? videoType, int time, int innerTime, string? videoSource) =>
        LogEvent("VideoCompleted", Book(vip: true)
            .With("Placement", placement)
            .With("VideoType", videoType)
            .With("Time", time)
            .With("InnerTime", innerTime)
            .With("VideoSource", videoSource));

    /// <summary>
    /// Unlike the start and completion events, this one passes a book id to Book; house videos pass
    /// null for both book and reason.
    /// </summary>
    public void LogEvent_VideoFail(
        string? placement, string? videoType, int time, int innerTime, string? reason, string? bookId, string? videoSource) =>
        LogEvent("VideoFail", Book(bookId, vip: true)
            .With("Placement", placement)
            .With("VideoType", videoType)
            .With("Time", time)
            .With("InnerTime", innerTime)
            .With("Reason", reason)
            .With("VideoSource", videoSource));

    /// <summary>Sent once in an installation's life, when the player has paid or has watched enough videos.</summary>
    public void LogEvent_AdsOrPay()
    {
        if (!AdsOrPayEventSent.Value && (RewardedAdViewed.Value >= AdsOrPayViews || PaymentsCount.Value > 0))
        {
            // Marked as sent before logging, so a repeated call cannot send the event again.
            AdsOrPayEventSent.Value = true;
            LogEvent("AdsOrPay");
        }
    }
}
