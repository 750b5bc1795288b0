/*
 * Queues one task from Initialize, whose Start waits for the preloader animation and then queues
 * the managers' own start-up and the loading steps. Progress goes out as loader events through
 * Report, and stage times go to analytics. The last task, _load_main_menu, lands the player, after
 * which OnStarted sets IsStarted.
 */
namespace Amberlane.Game;

/// <summary>Runs the start-up sequence, and holds the player's saved state.</summary>
public sealed partial class GameManager : BaseManager
{
    public const string FirstLaunchPanelPrefsKey = "first_launch_panel";
    public const string DefaultCmdPackBundleId = Constants.DefaultCmdPackBundleId;
    public const string BookStoreWindowsBundleId = Constants.BookStoreWindowsBundleId;

    /// <summary>
    /// A flag, so a call to SetGameInfoShowed that comes before ShowGameInfo begins to wait still
    /// counts.
    /// </summary>
    private bool _gameInfoShowed;

    /// <summary>Holds for the whole of the first run on a device.</summary>
    public bool IsFirstLaunch { get; private set; }

    /// <summary>Whether the last step has ended: the menu is up, or a book is opening.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Seconds since 1970, with their fraction.</summary>
    public static double GetUnixTimestamp() => (Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public override void Initialize()
    {
        foreach (var type in Enum.GetValues<Enums.GameManagerType>())
        {
            GameLogger.Log($"{type} Created");
        }

        // Start is an iterator: calling it runs none of its body, which waits until the task is
        // stepped.
        _taskManager.AddTask(Start());
        GameLogger.Log("GameManager Initialized");
    }

    public override IEnumerator Start()
    {
        // The default of -1 means that the key was never stored. LandNewPlayer stores 1 near the
        // end of start-up, so a run that stops before that point leaves the next one a first
        // launch too.
        IsFirstLaunch = Preferences.GetInt(FirstLaunchPanelPrefsKey, -1) == -1;
        StartLoadingTimer();
        yield return AnimatePreloader();

        // The order carries dependencies. The landing in _load_main_menu reads the saved state, so
        // the save manager must have started, and DownloadMainBundle must precede it because it
        // loads from those bundles. A new task belongs after what it reads and before what relies
        // on it.
        _taskManager
            .AddTask(_sceneViewManager.Start())
            .AddTask(_pluginsManager.InitGDPR())
            .AddTask(_pluginsManager.Start(), () => LogLoadingStage("SPLASH_SCREEN"))
            .AddTask(ShowGameInfo())
            .AddTask(_networkManager.Start())
            .AddTask(_saveManager.Start(), () => Report(Enums.LoaderStateEnum.Config, 0.7f))
            .AddTask(_batchManager.Start())
            .AddTask(_bankManager.Start(), () => Report(Enums.LoaderStateEnum.Config, 0.9f))
            .AddTask(_assetManager.Start())
            .AddTask(_uiManager.Start())
            .AddTask(_questManager.Start(), () => LogLoadingStage("BASE_INIT_COMPLETE"))
            .AddTask(_moneyboxManager.Start())
            .AddTask(DownloadMainBundle())
            .AddTask(_rewardManager.Start())
            .AddTask(_dayPassManager.Start())
            .AddTask(_load_main_menu(), OnStarted);
        // Says only that the tasks are queued; start-up has ended when IsStarted is true.
        GameLogger.Log("GameManager Started");
        yield return null;
    }

    public override void Dispose() => GameLogger.Log("GameManager Disposed");

    public override void LateDispose() => GameLogger.Log("GameManager LateDisposed");

    /// <summary>Lets start-up go on past the notice.</summary>
    public void SetGameInfoShowed() => _gameInfoShowed = true;

    private void OnStarted()
    {
        // Set before the login check, so that code reached from it already sees start-up as ended.
        IsStarted = true;
        _pluginsManager.CheckStoredLogin();
    }

    private IEnumerator AnimatePreloader()
    {
        // Turns the callback into something an iterator can wait for. A listener to the event has
        // to invoke the action, or start-up does not get past this step.
        var completed = new Promise();
        _eventManager.HandleLoaderAnimationStart(() =>
        {
            GameLogger.Log("LoaderAnimation: completed");
            completed.Resolve();
        });
        yield return completed;
    }

    private IEnumerator ShowGameInfo()
    {
        _eventManager.HandleShowGameInfoPanel();
        // Holds this task until SetGameInfoShowed is called, which the panel's side must do even
        // when it has nothing to show.
        yield return Wait.Until(() => _gameInfoShowed);
    }

    private void Report(Enums.LoaderStateEnum state, float progress) => _eventManager.HandleLoaderStateUpdated(state, progress);
}
