/*
 * Loads the window templates and creates each requested window from them. Start loads the bundle,
 * and Register indexes its templates by name and resolves the bundle promise, on which every
 * creation waits; LoadWindow may therefore be called earlier. Create instantiates a window,
 * Prepare wires it up, and the next Tick sorts the ready windows by order. Initialize must run
 * before the first creation, since it finds the canvas that holds the windows.
 */
namespace Amberlane.Game;

public sealed partial class UIManager
{
    // These listen to the bus, or are needed at a moment's notice.
    private static readonly Enums.UIBaseType[] Preloaded =
    [
        Enums.UIBaseType.BookPreviewWindow,
        Enums.UIBaseType.OneTimeOfferWindow,
        Enums.UIBaseType.TopPanel,
        Enums.UIBaseType.LoadingPopUp,
        Enums.UIBaseType.ResetWindow,
        Enums.UIBaseType.ManageAccountWindow,
        Enums.UIBaseType.WatchAdWindow,
        Enums.UIBaseType.InfoLinePopUp,
        Enums.UIBaseType.ChapterEndWindow,
    ];

    private readonly Dictionary<string, Template> _prefabs = [];
    private readonly Dictionary<Enums.UIBaseType, UIWindowContainer> _windows = [];
    private readonly Promise _windowsBundleLoadingPromise = new();
    private Node _windowCanvas = null!;
    /// <summary>
    /// Set by Create and cleared by Tick, so several windows created between two ticks cost a
    /// single sort.
    /// </summary>
    private bool _toSort;

    public override void Initialize()
    {
        GameLogger.Log("UIManager Initialized");
        _windowCanvas = Scene.Current.FindByName("window_canvas")!;
    }

    public override IEnumerator Start()
    {
        _eventManager.OnShowBankFromBook += tab => ShowWithData(Enums.UIBaseType.BankWindow, tab);

        GameLogger.Log("[TEST] UIManager.Start A: start loading 'book_store_windows' bundle");
        yield return _assetManager.RequireBundle(GameManager.BookStoreWindowsBundleId);
        yield return _assetManager.LoadAssetsFromBundleAsync<Template>(GameManager.BookStoreWindowsBundleId, Register);

        GameLogger.Log("[TEST] UIManager.Start D Start windows loading");
        foreach (var type in Preloaded)
        {
            LoadWindow(type);
        }
    }

    public override void Tick()
    {
        if (_toSort)
        {
            _toSort = false;
            SortWindows();
        }
    }

    /// <summary>Creates the window, once, as soon as the templates are in. Rejected when it cannot be created.</summary>
    public Promise<UIBase> LoadWindow(Enums.UIBaseType type)
    {
        if (!_windows.TryGetValue(type, out var container))
        {
            // Stored before creation begins, so a repeated request gets the same promise and makes
            // no second window. A rejected entry stays too, and that type is not tried again.
            _windows.Add(type, container = new UIWindowContainer());
            var promise = container.Promise;
            _windowsBundleLoadingPromise.Then(() => Create(type, promise));
        }

        return container.Promise;
    }

    private void Register(Template[]? templates)
    {
        GameLogger.Log($"[TEST] UIManager.Start B: {string.Join<Template>(", ", templates ?? [])} [ {templates?.Length} ]");
        foreach (var template in templates ?? [])
        {
            GameLogger.Log($"[TEST] UIManager.Start B.1: handle prefab {template.Name} : {template.File}");
            // Names must be unique, or Add throws, and must equal the enum member's name, by which
            // Create looks the template up.
            _prefabs.Add(template.Name, template);
        }

        GameLogger.Log("[TEST] UIManager.Start C: Resolve main promise");
        // Resolved even when no templates came, so that waiting requests reach Create and are
        // rejected there instead of waiting forever.
        _windowsBundleLoadingPromise.Resolve();
    }

    private void Create(Enums.UIBaseType type, Promise<UIBase> promise)
    {
        GameLogger.Log($"UIManager.LoadWindow: {type}");
        if (!_prefabs.TryGetValue(type.ToString(), out var template))
        {
            var message = $"No prefab found for windoe: {type}";
            GameLogger.LogError(message);
            promise.Reject(new NullReferenceException(message));
            return;
        }

        GameLogger.Log($"UIManager.LoadWindow: {type} prefab: {template.File} {template.Name}");
        UIBase? window = null;
        try
        {
            // Created inactive, so that naming, event wiring and the safe area are done before
            // Prepare applies the template's own active state.
            window = template.Instantiate<UIBase>(_windowCanvas, active: false);
            Prepare(window, template);
        }
        catch (Exception error)
        {
            // Half a window could cover the screen with nothing able to hide it.
            window?.Node.Destroy();
            LogFailure("window initialization", type, error);
            promise.Reject(error);
            return;
        }

        _toSort = true;
        // Resolved only after Prepare has succeeded, so callers waiting on the promise receive an
        // initialized window.
        promise.Resolve(window);
    }

    private void Prepare(UIBase window, Template template)
    {
        window.Node.Name = template.Name;
        // The lambda reads _onHide when the event is raised, so handlers registered after the
        // window was created are called as well.
        window.OnHide += () => _onHide?.Invoke(window.UIType);
        window.OnShow += () => _onShow?.Invoke(window.UIType);
        window.Node.Get<SetPanelBounds>()?.ForceApplySafeArea();
        window.Node.Active = template.StartsActive;
        window.Initialize();
    }

    private void SortWindows()
    {
        // Moving each to the front in ascending order leaves the highest on top: orders 5, 1, 3
        // are moved as 1, 3, 5. Windows still loading are left out, and Create asks for a new sort
        // when they arrive.
        foreach (var container in _windows.Values.Where(container => container.Ready).OrderBy(container => container.Order))
        {
            container.Window!.Node.MoveToFront();
        }
    }
}
