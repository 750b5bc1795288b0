/*
 * Gives the start, completion and failure events of one video the same place, type and source.
 * Both durations count from construction, so create it right before the show.
 */
namespace Amberlane.Game;

/// <summary>One show of a video, as analytics sees it. It is timed from its creation.</summary>
internal sealed class VideoView(AnalyticManager analytics, string place, Enums.AdType type, string source)
{
    private readonly DateTime _start = Time.UtcNow;
    private readonly int _innerStart = analytics.ElapsedSeconds;

    /// <summary>
    /// The cast drops fractions: 12.9 seconds are reported as 12.
    /// </summary>
    private int Seconds => (int)(Time.UtcNow - _start).TotalSeconds;

    /// <summary>
    /// Measured by the analytics manager's own counter, so it can differ from Seconds.
    /// </summary>
    private int InnerSeconds => analytics.ElapsedSeconds - _innerStart;

    public void LogStart() => analytics.LogEvent_VideoStart(place, type.ToString(), source);

    public void LogCompleted() => analytics.LogEvent_VideoCompleted(place, type.ToString(), Seconds, InnerSeconds, source);

    public void LogFail(string? reason, string? bookId) =>
        analytics.LogEvent_VideoFail(place, type.ToString(), Seconds, InnerSeconds, reason, bookId, source);
}
