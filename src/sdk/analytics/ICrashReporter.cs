namespace Amberlane.Sdk;

/// <summary>The crash-reporting service.</summary>
public interface ICrashReporter
{
    /// <summary>Nothing is collected before this call.</summary>
    void EnableCrashCollection();

    void SetCrashUserId(string userId);

    /// <summary>Adds a line to the trail that leads up to a report.</summary>
    void AddBreadcrumb(string message);

    /// <summary>Sets a fact that goes with every later report.</summary>
    void SetCustomKey(string key, string value);

    /// <summary>Reports an error that the game survived.</summary>
    void RecordException(Exception error);
}
