/*
 * Runs a command view through its life: SetData, Show, Execute, then Hide or Clear, each a
 * coroutine around an abstract step of the concrete view. Show, Execute and Hide lower their flag,
 * run the step, yield once more and only then raise the flag, so a caller can poll it. A step that
 * throws or is stopped half-way leaves its flag down. The pool received in OnSpawned takes the
 * view back after HideCmd, or in Clear if the node is still active.
 */
namespace Amberlane.Game;

/// <summary>The base of every command view: the flags that the chapter player waits on, and the way to the pool.</summary>
public abstract partial class BookCmdBase<T> : Component, ICmdBase, IPooledCmd
    where T : BookCmdBase<T>
{
    [Inject] protected Container _diContainer = null!;
    [Inject] protected ConfigManager _configManager = null!;
    [Inject] protected GameManager _gameManager = null!;
    [Inject] protected EventManager _eventManager = null!;
    [Inject] protected BookManager _bookManager = null!;
    [Inject] protected InventoryManager _inventoryManager = null!;
    [Inject] protected SaveManager _saveManager = null!;
    [Inject] protected GameInstaller.Settings _settings = null!;
    [Inject] protected PluginsManager _pluginsManager = null!;
    [Inject] protected QuestManager _questManager = null!;
    [Inject] protected TimeManager _timeManager = null!;
    [Inject] protected AnalyticManager _analyticManager = null!;
    [Inject] protected UIManager _uiManager = null!;
    [Inject] protected MoneyboxManager _moneyboxManager = null!;
    [Inject] protected EndChapterBonusManager _endChapterBonusManager = null!;
    [Inject] protected NetworkManager _networkManager = null!;
    [Inject] protected AssetManager _assetManager = null!;
    [Inject] protected BankManager _bankManager = null!;

    [Bound] protected CmdType cmdType;
    /// <summary>
    /// Optional: without it, or once its From node is destroyed, currency feedback is skipped
    /// together with its pause.
    /// </summary>
    [Bound] protected FeedbackBubbleContainer? feedbackBubbleContainer;

    protected bool _isDone;
    protected bool _isShowDone;
    protected bool _isHideDone;
    /// <summary>
    /// The steps of this base leave it alone, so a reused view keeps the last value unless the
    /// concrete view resets it.
    /// </summary>
    protected bool _isDetectSwipes;
    protected object? _cmdData;

    private CmdPool? _memoryPool;

    public CmdType CmdType => cmdType;

    public bool IsDone => _isDone;

    public bool IsShowDone => _isShowDone;

    public bool IsHideDone => _isHideDone;

    public virtual bool IsDetectSwipes
    {
        get => _isDetectSwipes;
        set => _isDetectSwipes = value;
    }

    public object? CmdData => _cmdData;

    public virtual void OnSpawned(CmdPool pool) => _memoryPool = pool;

    public virtual void OnDespawned()
    {
    }

    public virtual IEnumerator SetData(object? data)
    {
        // A reused view is still done with its last line, and a tap would skip the new one.
        _isDone = _isShowDone = false;
        // Stored before SetDataCmd runs, because that step takes no argument and finds its data
        // here.
        _cmdData = data;
        yield return SetDataCmd();
        yield return null;
    }

    public virtual IEnumerator Show()
    {
        _isShowDone = false;
        yield return ShowCmd();
        yield return null;
        _isShowDone = true;
    }

    public virtual IEnumerator Execute()
    {
        _isDone = false;
        yield return ExecuteCmd();
        yield return null;
        _isDone = true;
    }

    public virtual IEnumerator Hide()
    {
        _isHideDone = false;
        yield return HideCmd();
        // An error from the pool is logged and dropped, so that _isHideDone still rises below and
        // a waiting caller goes on. An error in HideCmd is not caught here.
        try
        {
            _memoryPool?.Despawn(this);
        }
        catch (Exception error)
        {
            GameLogger.NetLogMessage($"{error.Message}\n{error.StackTrace}");
        }

        yield return null;
        _isHideDone = true;
    }

    public virtual IEnumerator Clear()
    {
        yield return ClearCmd();
        if (Node.Active)
        {
            _memoryPool?.Despawn(this);
        }

        _memoryPool?.Clear();
        yield return null;
        // Raised even for steps that did not run, so that a caller still polling any of the flags
        // is released.
        _isDone = _isShowDone = _isHideDone = true;
        _cmdData = null;
    }

    protected abstract IEnumerator SetDataCmd();

    protected abstract IEnumerator ShowCmd();

    protected abstract IEnumerator HideCmd();

    protected abstract IEnumerator ExecuteCmd();

    protected abstract IEnumerator ClearCmd();
}
