using Amberlane.Sdk;

namespace Amberlane.Game;

/// <summary>The one way into product analytics: it builds the events and passes them and the user properties on.</summary>
public sealed partial class AnalyticManager : BaseManager
{
    /// <summary>The window from which the current book was opened.</summary>
    public string? BookStart_PreviousWindow;

    [Inject] private IAnalyticsService _service = null!;
    private List<IAnalyticTarget>? _targets;
    private float _timeElapsed;

    /// <summary>Whole seconds for which the game has been running, pauses left out.</summary>
    public int ElapsedSeconds => (int)_timeElapsed;

    private List<IAnalyticTarget> Targets => _targets ?? throw new InvalidOperationException("Analytics has not started yet.");

    public override void Initialize()
    {
        _timeElapsed = 0;
        _eventManager.OnSecondTick += seconds => _timeElapsed += seconds;
    }

    /// <summary>A start-up step of the plug-in manager, run once it is known whether the service is ready.</summary>
    public IEnumerator InitAnalytic()
    {
        _targets = [new FirebaseTarget(_service)];
        foreach (var target in _targets)
        {
            yield return target.Init();
        }

        CreateProperties();
        _eventManager.OnApplicationPause += OnPause;
        _eventManager.OnApplicationQuit += LogEvent_SessionEnd;
    }

    /// <summary>Never throws: an event that cannot be sent is logged and lost.</summary>
    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? properties = null)
    {
        GameLogger.Log($"AnalyticManager.LogEvent: {eventName} with {properties?.Count ?? 0} properties");
        try
        {
            Targets.ForEach(target => target.SendEvent(eventName, properties));
            _pluginsManager.CrashlytisLog(eventName);
        }
        catch (Exception error)
        {
            GameLogger.LogError($"AnalyticManager log event '{eventName}' error: {error}");
        }
    }

    private void OnPause(bool pause)
    {
        if (pause)
        {
            LogEvent_SessionEnd();
        }
    }
}
