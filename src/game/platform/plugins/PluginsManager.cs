/*
 * Ties the game's life cycle to the outside services. Initialize subscribes to the application and
 * login events, and Start then queues the services' start-up routines and waits for the last of
 * them. After that the handlers drive everything: pause and focus reach the SDKs and the
 * reminders, while a successful login identifies the player and queues the services that wait for
 * one.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

/// <summary>The one way to the outside services: consent, store, adverts, social login, notifications and support.</summary>
public sealed partial class PluginsManager : BaseManager
{
    private const string LogTag = "<color='green'>PluginsManager:</color> ";

    [Inject] private BuildSettings _settings = null!;
    [Inject] private Container _container = null!;
    [Inject] private IOrbikService _orbikService = null!;

    public override void Initialize()
    {
        RegisterListeners();
        GameLogger.Log("PluginsManager Initialized");
    }

    /// <summary>Starts every service. It is queued after <see cref="InitGDPR"/>, so that none starts without consent.</summary>
    public override IEnumerator Start()
    {
        var completed = false;
        // InitOrbik comes before InitFacebook, which looks for a deferred link only if no book is
        // known from a deep link yet. Just the last task carries the callback, so a task added
        // after it would not be waited for.
        _taskManager
            .AddTask(InitOrbik())
            .AddTask(InitFacebook())
            .AddTask(InitFirebase())
            .AddTask(InitAnalytic())
            .AddTask(InitLocalNotifications())
            .AddTask(InitGooglePlay())
            .AddTask(InitOneSignal(), () => completed = true);
        yield return Wait.Until(() => completed);
        GameLogger.Log("PluginsManager Started");
    }

    private static void NetLog(Exception error) => GameLogger.NetLogMessage(error.Message + error.Source);

    private void RegisterListeners()
    {
        _eventManager.OnApplicationPause += _on_game_pause;
        _eventManager.OnApplicationFocus += _on_game_focus;
        _eventManager.OnApplicationQuit += _on_game_quit;
        _eventManager.OnAppServerUserLoginSuccess += _on_app_server_user_login_success;
        _eventManager.OnAppServerUserRegistrationSuccess += _on_app_server_user_registration_success;
    }

    private IEnumerator InitAnalytic()
    {
        yield return _analyticManager.InitAnalytic();
    }

    private void _on_game_pause(bool pause)
    {
        if (pause)
        {
            _analyticManager.LogEvent_SessionEnd();
        }
        else if (_social.IsInitialized)
        {
            _social.ActivateApp();
        }

        if (_isVideoOffersInitialized)
        {
            _mediation.OnApplicationPause(pause);
        }
    }

    private void _on_game_focus(bool hasFocus)
    {
        if (hasFocus)
        {
            _orbikService.onStart();
            // Reminders are meant for an absent player, so the return of focus clears them and its
            // loss below builds them afresh from the current countdowns.
            CancelAllNotifications();
        }
        else
        {
            _orbikService.onStop();
            RegisterMessages();
        }
    }

    private void _on_game_quit() => _analyticManager.LogEvent_SessionEnd();

    private void _on_app_server_user_login_success()
    {
        // The identity is handed over before the adverts and support tasks are queued.
        OrbikAuthorizeUser();
        FirebaseSetUserId();
        _taskManager.AddTask(InitVideoOffers()).AddTask(InitWickSupport());
    }

    /// <summary>
    /// The userId argument is not used: Identify reads NetworkManager.UserId.
    /// </summary>
    private void _on_app_server_user_registration_success(string userId) => OrbikRegisterNewUser();
}
