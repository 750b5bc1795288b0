namespace Amberlane.Sdk;

/// <summary>The product analytics service.</summary>
public interface IAnalyticsService
{
    /// <summary>Finds out, on a later frame, whether this service and the <see cref="ICrashReporter"/> can run.</summary>
    Promise<DependencyStatus> CheckDependencies();

    /// <summary>Nothing is collected before this call.</summary>
    void EnableAnalyticsCollection();

    void SetAnalyticsUserId(string userId);

    void SetUserProperty(string name, string? value);

    void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters);
}
