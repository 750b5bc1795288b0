/*
 * Connects the game to the crash reporter and owns the readiness flag that the analytics target
 * also checks. InitFirebase sets the flag after the dependency check succeeds; breadcrumbs,
 * exceptions, custom keys and the user id are passed on only from then. Each breadcrumb or
 * exception first refreshes the keys that say where the player is, so that the report matches the
 * moment.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

// Until the service is ready, reports are dropped rather than kept.
public sealed partial class PluginsManager
{
    [Inject] private IAnalyticsService _analytics = null!;
    [Inject] private ICrashReporter _crashes = null!;

    /// <summary>Whether the analytics and crash-reporting service can be used.</summary>
    public static bool IsFirebaseReady
    {
        // The flag lives in an object obtained from Runtime.Current, not in a static field of this
        // class.
        get => Runtime.Current.Own<Readiness>().IsReady;
        private set => Runtime.Current.Own<Readiness>().IsReady = value;
    }

    /// <summary>Leaves a breadcrumb.</summary>
    public void CrashlytisLog(string message)
    {
        if (IsFirebaseReady)
        {
            // With a null key only the location keys are written, because SetCustomKey skips the
            // last pair.
            CrashlyticsSetCustomKeys(null, null);
            _crashes.AddBreadcrumb(message);
        }
    }

    public void CrashlytisLogException(Exception ex)
    {
        if (IsFirebaseReady)
        {
            CrashlyticsSetCustomKeys(null, null);
            _crashes.RecordException(ex);
        }
    }

    /// <summary>Tells the crash reporter where the player is, and one value more when it is given.</summary>
    public void CrashlyticsSetCustomKeys(string? key, string? value)
    {
        if (!IsFirebaseReady)
        {
            return;
        }

        try
        {
            SetCustomKey("__Server", NetworkManager.ServerType.ToString());
            SetCustomKey("__CurView", _sceneViewManager.CurrentViewType.ToString());
            SetCustomKey("__EngineVersion", typeof(Runtime).Assembly.GetName().Version?.ToString());
            SetCustomKey("__IsEditor", "false");
            // The book values are read only when both game state and progress exist; until then
            // their keys are not written.
            if (GameManager.GameState != null && BookManager.BookProgresses != null)
            {
                SetCustomKey("__CurBookId", _bookManager.CurBookId);
                SetCustomKey("__CurChapterId", _bookManager.CurChapterId);
                SetCustomKey("__CurVertex", _bookManager.CurVertex?.Name);
            }

            SetCustomKey(key, value);
        }
        catch (Exception error)
        {
            // The failure is recorded and then thrown on, so callers have to expect it. LogEvent
            // catches it, whereas AnalyticManager.SetProperty lets it through.
            _crashes.RecordException(error);
            throw;
        }
    }

    private void SetCustomKey(string? key, string? value)
    {
        // An empty value is not passed on, so it can't be used to clear a key.
        if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value))
        {
            _crashes.SetCustomKey(key, value);
        }
    }

    private IEnumerator InitFirebase()
    {
        GameLogger.Log(LogTag + " Init Firebase");
        var check = _analytics.CheckDependencies();
        // The check runs on while the coroutine waits here; its Value is read only afterwards.
        yield return check;

        if (check.Value == DependencyStatus.Available)
        {
            GameLogger.Log("Firebase.Init Success");
            _analytics.EnableAnalyticsCollection();
            _crashes.EnableCrashCollection();
            // Set last, so that nothing is sent before both collections are enabled.
            IsFirebaseReady = true;
        }
        else
        {
            GameLogger.Log("Firebase.Init Fail");
            GameLogger.LogError($"Could not resolve all Firebase dependencies: {check.Value}");
        }

        yield return null;
    }

    private void FirebaseSetUserId()
    {
        // Until InitFirebase has succeeded this does nothing and the id isn't remembered, so the
        // call has to come after it.
        if (IsFirebaseReady)
        {
            _analytics.SetAnalyticsUserId(NetworkManager.UserId);
            _crashes.SetCrashUserId(NetworkManager.UserId);
        }
    }

    private sealed class Readiness
    {
        public bool IsReady;
    }
}
