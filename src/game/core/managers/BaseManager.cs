/*
 * Gives a manager its references to the other managers, a task queue of its own and empty
 * lifecycle hooks to override. Initialize is the place to subscribe to other managers' events, as
 * SaveManager does, while Start holds work that runs step by step as an iterator.
 */
namespace Amberlane.Game;

/// <summary>A service that lives for the whole run, knows the other managers and owns a serial task queue.</summary>
public abstract class BaseManager : ILifecycle
{
    /// <summary>
    /// Injection fills these fields, and null! merely quiets the compiler, so they are still null
    /// in constructors and field initialisers.
    /// </summary>
    [Inject] protected ConfigManager _configManager = null!;
    [Inject] protected SaveManager _saveManager = null!;
    [Inject] protected SceneViewManager _sceneViewManager = null!;
    [Inject] protected EventManager _eventManager = null!;
    [Inject] protected BookManager _bookManager = null!;
    [Inject] protected InventoryManager _inventoryManager = null!;
    [Inject] protected AssetBundleManager _assetBundleManager = null!;
    [Inject] protected NetworkManager _networkManager = null!;
    [Inject] protected RewardManager _rewardManager = null!;
    [Inject] protected GameManager _gameManager = null!;
    [Inject] protected PluginsManager _pluginsManager = null!;
    [Inject] protected AssetManager _assetManager = null!;
    [Inject] protected TimeManager _timeManager = null!;
    [Inject] protected NetLoggingManager _netLoggingManager = null!;
    [Inject] protected BankManager _bankManager = null!;
    [Inject] protected UIManager _uiManager = null!;
    [Inject] protected QuestManager _questManager = null!;
    [Inject] protected RateUsManager _rateUsManager = null!;
    [Inject] protected DayPassManager _dayPassManager = null!;
    [Inject] protected AnalyticManager _analyticManager = null!;
    [Inject] protected MoneyboxManager _moneyboxManager = null!;
    [Inject] protected EndChapterBonusManager _endChapterBonusManager = null!;
    [Inject] protected BatchManager _batchManager = null!;
    [Inject] protected SoundManager _soundManager = null!;

    /// <summary>
    /// Created per instance, so queueing work here does not put it in another manager's queue.
    /// </summary>
    protected readonly TaskManager _taskManager = new();

    /// <summary>
    /// The hooks do nothing here, so an override loses nothing by not calling the base.
    /// </summary>
    public virtual void Tick()
    {
    }

    public virtual void LateTick()
    {
    }

    public virtual void Initialize()
    {
    }

    /// <summary>The manager's start-up work. The container does not run it: the start-up sequence queues it.</summary>
    public virtual IEnumerator Start()
    {
        // Being an iterator, Start runs nothing until its enumerator is advanced.
        yield return null;
    }

    public virtual void Dispose()
    {
    }

    public virtual void LateDispose()
    {
    }
}
