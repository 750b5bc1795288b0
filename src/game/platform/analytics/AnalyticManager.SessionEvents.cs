/*
 * Reports loading, bundle downloads, windows, notifications, ratings and the end of a session.
 * Loading, download and notification events start from an empty EventProperties, while the others
 * use Book and so include the book status. InitAnalytic hooks LogEvent_SessionEnd to application
 * quit, and OnPause calls it as well.
 */
namespace Amberlane.Game;

public sealed partial class AnalyticManager
{
    /// <summary>
    /// SoundMuted is null until CreateProperties has run, and this argument is evaluated before
    /// LogEvent enters its try block; without the null check an early loading step would throw into
    /// the caller.
    /// </summary>
    public void LogEvent_LoadingStage(string? stepName, int loadingTime, int innerLoadingTime) =>
        LogEvent("LoadingStage", new EventProperties()
            .With("StepName", stepName)
            .With("LoadingTime", loadingTime)
            .With("InnerLoadingTime", innerLoadingTime)
            .With("Sound", SoundMuted?.Value ?? false));

    public void LogEvent_BundleDownloadStart(string? cdnServerHost, string? bundleName, string? bundleHash) =>
        LogEvent("BundleDownloadStart", new EventProperties()
            .With("CDN", cdnServerHost)
            .With("BundleName", bundleName)
            .With("BundleHash", bundleHash));

    public void LogEvent_BundleDownloadResult(
        string? cdnServerHost, string? bundleName, string? bundleHash, string? result, int duration, int innerDuration) =>
        LogEvent("BundleDownloadResult", new EventProperties()
            .With("CDN", cdnServerHost)
            .With("BundleName", bundleName)
            .With("Duration", duration)
            .With("InnerDuration", innerDuration)
            .With("Result", result)
            .With("BundleHash", bundleHash));

    public void LogEvent_WindowOpen(string? windowName, string? windowCategory, string? bookId = null) =>
        LogEvent("WindowOpen", Book(bookId, vip: true, scene: true)
            .With("WindowName", windowName)
            .With("WindowCategory", windowCategory));

    public void LogEvent_NotificationOpen(string? notificationName, string? notificationType) =>
        LogEvent("NotificationOpen", new EventProperties()
            .With("NotificationName", notificationName)
            .With("NotificationType", notificationType));

    public void LogEvent_RateUs(int result, int viewNumber, string? bookId = null) =>
        LogEvent("RateUs", Book(bookId).With("Result", result).With("ViewNumber", viewNumber));

    /// <summary>
    /// Sent on every pause and again on quit, so one run can report several session ends. It takes
    /// no parameters because it is subscribed directly as the quit handler.
    /// </summary>
    public void LogEvent_SessionEnd() => LogEvent("SessionEnd", Book(order: true));
}
