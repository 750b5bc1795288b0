/*
 * Loads a book through a chain of coroutines, at the end of which reading can begin. OpenBookFlow
 * queues them with the task manager and returns one promise, which guards every step and which
 * InitChapter resolves last. The order carries the data: bundles are downloaded, the
 * configuration, atlas and texts are read from them, InitBook makes the book current and readies
 * its saved state, and InitChapter then loads the current chapter with its locations, music and
 * command views. Progress goes out as loader events along the way.
 */
namespace Amberlane.Game;

public sealed partial class BookManager
{
    [Inject] private LoaderViewHelper _loaderViewHelper = null!;

    // Not the same as CurBookId while a book is loading, nor after it has failed to.
    private string? _loadedBookId;

    /// <summary>Queues the steps that load a book. The first to fail rejects the promise, and the rest do nothing.</summary>
    public Promise OpenBookFlow(string bookId, bool fromStart)
    {
        var flow = new Promise();
        // Noted before any step runs, so that closing knows which bundles to release even if the
        // first download fails.
        _loadedBookId = bookId;
        // The calls below only create the iterators; their bodies run when the task manager
        // reaches them. That is why InitChapter can rely on the current book that InitBook sets,
        // although both are created here together.
        _taskManager
            .AddTask(FlowStep.Guard(flow, ShowCover(bookId)))
            .AddTask(FlowStep.Guard(flow, ShowSponsoredOffer(bookId)))
            .AddTask(FlowStep.Guard(flow, DownloadBookResources(bookId, fromStart)))
            .AddTask(FlowStep.Guard(flow, LoadBookResources(bookId)))
            .AddTask(FlowStep.Guard(flow, InitBook(bookId)))
            .AddTask(FlowStep.Guard(flow, InitChapter(flow)), () => GameLogger.Log("BookResources loading complete"));
        return flow;
    }

    /// <summary>A fresh saved state; null for a book whose configuration is not loaded.</summary>
    public BookState? CreateBookState(string bookId)
    {
        if (!ConfigManager.BookConfigData.TryGetValue(bookId, out var config))
        {
            GameLogger.LogError($"Book with id: {bookId} not found");
            return null;
        }

        // The new state is announced but not stored; InitBook adds it to the saved books.
        var state = new BookState();
        state.CreateDefaultState(ConfigManager.BookListConfigData, config, bookId);
        _eventManager.HandleBookStateCreated();
        return state;
    }

    /// <summary>
    /// A book "story" has three bundles: "story", "story_data" and "story_localization".
    /// ClearCurBookData releases the same three by these helpers, so the names must stay in step.
    /// </summary>
    private static string DataBundle(string bookId) => bookId + "_data";

    private static string LocalizationBundle(string bookId) => bookId + "_localization";

    private bool IsDownloaded(string bundleName) => _assetBundleManager.DownloadedBundles.ContainsKey(bundleName);

    private IEnumerator ShowCover(string bookId)
    {
        yield return _loaderViewHelper.SetBookCover(bookId);
        _sceneViewManager.ChangeSceneView(Enums.SceneViewType.LoaderView);
    }

    private IEnumerator ShowSponsoredOffer(string bookId)
    {
        if (!IsNeedToOpenWatchAdWindow())
        {
            yield break;
        }

        // The window's callback resolves this promise, and the whole flow waits here until then,
        // with no time limit.
        var closed = new Promise();
        _eventManager.HandleHideLoadingPopUp();
        _uiManager.SetData(Enums.UIBaseType.WatchAdWindow, new WatchAdWindowData { callback = closed.Resolve, bookId = bookId });
        _uiManager.Show(Enums.UIBaseType.WatchAdWindow);
        yield return closed;
    }

    private IEnumerator DownloadBookResources(string bookId, bool fromStart)
    {
        if (!fromStart)
        {
            _eventManager.HandleLoaderStateReset();
        }

        _eventManager.HandleHideLoadingPopUp();
        yield return Download(DataBundle(bookId));
        yield return Download(LocalizationBundle(bookId));
        if (!IsDownloaded(bookId))
        {
            // Only the main bundle reports its share, and only when the game was already running;
            // at the game's start the callback is null.
            yield return Download(bookId, fromStart ? null : ReportProgress, onStart: _eventManager.HandleHideLoadingPopUp);
            _eventManager.HandleHideLoadingPopUp();
        }

        yield return null;

        void ReportProgress(float share) => _eventManager.HandleLoaderStateUpdated(Enums.LoaderStateEnum.ReceiveBundles, share);
    }

    /// <summary>Rejected when the delivery finally fails.</summary>
    private Promise Download(string bundleName, Action<float>? onProgress = null, Action? onStart = null)
    {
        // A bundle that is already there succeeds at once, and neither onStart nor onProgress is
        // called.
        if (IsDownloaded(bundleName))
        {
            return Promise.Resolved();
        }

        var download = new Promise();
        _assetManager.DownloadBundle(bundleName, onStart, onProgress, download.Resolve, Fail);
        return download;

        void Fail() => download.Reject(new IOException($"The bundle {bundleName} could not be downloaded."));
    }

    /// <summary>Brings a bundle to the disk only; the command that needs it loads it from there.</summary>
    private IEnumerator DownloadToCache(string bundleName, Action<float>? onProgress = null)
    {
        yield return Download(bundleName, onProgress);
        _assetManager.UnloadBundle(bundleName, true);
    }

    private IEnumerator LoadText(string bundleName, string assetName, Action<string> use)
    {
        string? text = null;
        yield return _assetManager.LoadAssetFromBundleAsync<string>(bundleName, assetName, loaded => text = loaded);
        // The callback has filled the text by the time the wait ends. A missing asset throws here,
        // so that the parsers behind it never receive null.
        use(text ?? throw new FileNotFoundException($"The bundle {bundleName} holds no text {assetName}."));
    }

    /// <summary>
    /// Chapter "3" is read from the text "cmd_3" in the data bundle of the current book, so
    /// InitBook must have run before.
    /// </summary>
    private IEnumerator LoadChapter(string? chapterId, Action<Graph> use) =>
        LoadText(DataBundle(CurBookId), "cmd_" + chapterId, text => use(ChapterFile.Read(text)));

    private IEnumerator LoadBookResources(string bookId)
    {
        Report(0.1f);
        // The configuration comes first because InitBook looks it up by the book's id, for a saved
        // state and a new one alike.
        yield return LoadText(DataBundle(bookId), "data", json => ConfigManager.CreateConfigInstance(
            Enums.ConfigType.BookConfig, json, "book_config_data instance created for " + bookId, bookId: bookId));

        Report(0.3f);
        yield return _assetManager.LoadAssetFromBundleAsync<SpriteAtlas>(bookId, bookId, atlas => BookSpriteAtlas = atlas);

        // Merged, because the reading screen still needs the main table's terms.
        Report(0.5f);
        yield return LoadText(
            LocalizationBundle(bookId), "localization", csv => _assetManager.UseLocalizationCSV(csv, ImportMode.Merge));
        // Only view templates are kept, by name; two of the same name would throw and fail the
        // step. A bundle without templates leaves an empty dictionary.
        yield return _assetManager.LoadAssetsFromBundleAsync<Template>(bookId, templates =>
            AnimCharacterList = (templates ?? []).Where(template => template.IsView).ToDictionary(template => template.Name));

        Report(1);
        // The flag is lowered on first use, so later books do not log the stage again unless it is
        // raised anew.
        if (_gameManager.LogBookLoadingStage)
        {
            _gameManager.LogBookLoadingStage = false;
            _gameManager.LogLoadingStage("BOOK_LOADED");
        }

        void Report(float share) => _eventManager.HandleLoaderStateUpdated(Enums.LoaderStateEnum.BooksConfig, share);
    }

    private IEnumerator InitBook(string bookId)
    {
        var saved = _bookManagerState ?? throw new InvalidOperationException("The game state is not loaded.");
        CurVertex = null;
        Shared.CurBookId = bookId;
        var startType = _gameManager.CheckBookFirstStart(bookId);
        // A saved state is brought up to date with the configuration just loaded, keeping the
        // reader's progress; only a new state records the start type.
        if (saved.Books.TryGetValue(bookId, out var state))
        {
            state.UpdateCharacterState(ConfigManager.BookConfigData[bookId], bookId);
            state.UpdateChapterState(ConfigManager.BookListConfigData, GameManager.GameState.InventoryManagerState, bookId);
        }
        else
        {
            state = CreateBookState(bookId) ?? throw new InvalidOperationException("The book has no configuration.");
            state.StartType = startType;
            saved.Books.Add(bookId, state);
        }

        saved.LastPlayedBookId = bookId;
        saved.StartsFromBook = true;

        var chapterId = GetCurChapterId(bookId) ?? throw new InvalidOperationException("CurChapterId is null or empty!");
        _inventoryManager.PutChapterStarted(bookId, chapterId);
        // Reputations are wiped only at the very beginning: in the first chapter, with no vertex
        // reached or still at the start vertex. Resuming further into that chapter keeps them.
        if (chapterId == GetFirstChapterId(bookId) && GetBookProgress(bookId)?.CurrentVertex is null or "" or StartVertexName)
        {
            _inventoryManager.ClearReputations(bookId);
        }

        yield return null;
    }

    private IEnumerator InitChapter(Promise flow)
    {
        yield return LoadChapter(CurChapterId, chapter => Cmds = chapter);
        yield return null;
        SurveyChapter();
        yield return DownloadChapterBundles(_curChapterLocations, Enums.LoaderStateEnum.DownloadBundles);
        yield return DownloadChapterBundles(_curChapterMusics, Enums.LoaderStateEnum.DownloadBundlesAudio);
        yield return InitCmds();
        yield return null;
        // Resolved only after the command pools exist, since whoever waits on the flow switches to
        // the reading screen at once.
        flow.Resolve();
    }

    private IEnumerator DownloadChapterBundles(List<string> bundleNames, Enums.LoaderStateEnum stage)
    {
        foreach (var (index, name) in bundleNames.Index())
        {
            if (IsDownloaded(name))
            {
                Report();
            }
            else
            {
                // The download's own share is ignored; progress counts bundles. While the second
                // of four arrives, each report says 2 of 4.
                yield return DownloadToCache(name, _ => Report());
            }

            void Report() => _eventManager.HandleLoaderStateDetailedUpdated(stage, index + 1, bundleNames.Count);
        }
    }
}
