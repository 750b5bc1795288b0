/*
 * Writes analytics and crash reports to one shared file, each as a JSON object with a time, a
 * kind, a name and an optional value. The two halves have separate switches, both off at first,
 * and Write drops whatever comes before its switch is on instead of queueing it. Custom keys are
 * also kept in memory, so that an exception's line can carry them all.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Amberlane.Sdk;

/// <summary>Stands in for analytics and crash reporting: every report is a line of JSON in the data folder.</summary>
public sealed class LocalAnalytics : IAnalyticsService, ICrashReporter, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.previous.jsonl";
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes, or 1 MiB.
    /// </summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// Leaves non-Latin text readable, writes NaN and the infinities as strings where plain JSON
    /// would throw, and omits null properties, so a breadcrumb has no value at all.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new(JsonSerializerOptions.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    private readonly RollingFile _file = new(Runtime.Current.Options.DataFolder, FileName, PreviousFileName, MaxFileBytes);
    private readonly Dictionary<string, string> _customKeys = [];
    private bool _collectsAnalytics;
    private bool _collectsCrashes;

    /// <summary>The running game's one instance, whose file is closed when the game ends.</summary>
    public static LocalAnalytics Current => Runtime.Current.Own<LocalAnalytics>();

    /// <summary>The answer of the dependency check.</summary>
    public DependencyStatus Status { get; set; }

    public Promise<DependencyStatus> CheckDependencies()
    {
        var answer = new Promise<DependencyStatus>();
        // Status is read when the job runs, so it can still be changed after the check has been
        // asked for.
        Runtime.Current.Jobs.Post(() => answer.Resolve(Status));
        return answer;
    }

    public void EnableAnalyticsCollection() => _collectsAnalytics = true;

    public void SetAnalyticsUserId(string userId) => Write(_collectsAnalytics, "user", "analytics", userId);

    public void SetUserProperty(string name, string? value) => Write(_collectsAnalytics, "property", name, value);

    /// <summary>
    /// Parameter names must differ within an event: ToDictionary throws on a duplicate, even while
    /// collection is off.
    /// </summary>
    public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters) =>
        Write(_collectsAnalytics, "event", name, parameters.ToDictionary(entry => entry.Name, entry => entry.Value));

    public void EnableCrashCollection() => _collectsCrashes = true;

    public void SetCrashUserId(string userId) => Write(_collectsCrashes, "user", "crash", userId);

    public void AddBreadcrumb(string message) => Write(_collectsCrashes, "breadcrumb", message, null);

    public void SetCustomKey(string key, string value)
    {
        // The game sets all its keys before every breadcrumb; only a change is worth a line.
        if (_collectsCrashes && _customKeys.GetValueOrDefault(key) != value)
        {
            // Keys are remembered only while crashes are collected, so one set earlier has to be
            // set again to reach the file and later exceptions.
            _customKeys[key] = value;
            Write(true, "key", key, value);
        }
    }

    public void RecordException(Exception error) =>
        Write(_collectsCrashes, "exception", error.GetType().Name, new { error.Message, error.StackTrace, Keys = _customKeys });

    public void Dispose() => _file.Dispose();

    private void Write(bool isCollecting, string kind, string name, object? value)
    {
        if (isCollecting)
        {
            _file.AppendLine(JsonSerializer.Serialize(new { Time = Time.UtcNow, kind, name, value }, Format));
        }
    }
}
