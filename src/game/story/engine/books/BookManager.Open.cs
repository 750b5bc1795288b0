namespace Amberlane.Game;

public sealed partial class BookManager
{
    public const string OpenFailedMessage = "An error occurred while initializing the book :(";

    private const float PreviewDelaySeconds = 0.5f;
    private const float FailureLineDelaySeconds = 1.5f;

    /// <summary>Takes the player to the reading screen, at the chapter they are in, paying for the chapter if need be.</summary>
    /// <param name="fromStart">Whether the game is only just starting.</param>
    /// <param name="sourceWindow">The screen that asks, for analytics.</param>
    /// <param name="callback">Runs when the loading has ended, either way.</param>
    public void OpenBook(
        string bookId,
        bool fromStart,
        string sourceWindow,
        Action? callback = null,
        Action? onSuccess = null,
        Action? onFailed = null)
    {
        _analyticManager.BookStart_PreviousWindow = sourceWindow;
        _eventManager.HandleShowLoadingPopUp();
        _eventManager.HandleLoaderStateReset();
        _uiManager.Hide(Enums.UIBaseType.BookPreviewWindow);

        // Without a chapter there is nothing to ask the server for; the flow fails in its usual way.
        var chapterId = GetCurChapterId(bookId);
        if (chapterId == null || IsChapterStarted(bookId, chapterId))
        {
            // Behind a state that the server has yet to take, the batch waits for it and the reading does not: it goes
            // on from where the reader left, where the state in memory stands.
            if (!_saveManager.HoldsLiveState)
            {
                ResumeWhereLeft(bookId);
                _batchManager.SendBehindState(Choices, upload: true);
                StartFlow();
                return;
            }

            // The reading goes on from where the server stands, whether or not the batch has reached it.
            FlushBatch().Catch(error => GameLogger.LogError(error.Message + error.StackTrace)).Then(StartFlow);
            return;
        }

        OpenChapterRequest(bookId, chapterId, Opened, () => HandleUnaffordableChapter(bookId, chapterId));

        void StartFlow() => StartOpenBookFlow(bookId, fromStart, callback, onSuccess, onFailed);

        void Opened()
        {
            StartFlow();
            LogChapterPrice(bookId, GetChapterData(bookId, chapterId));
            _analyticManager.LogEvent_ChapterStart(GetBookOrder(bookId), GetChapterCostType(bookId, chapterId), bookId);
        }
    }

    /// <summary>Opens the chapter on the server, which charges its price.</summary>
    public void OpenChapterRequest(string bookId, string chapterId, Action? onSuccess, Action? onNotEnoughItems)
    {
        RememberForQuests(bookId, chapterId);
        FlushBatch()
            .Then(() => _networkManager.AppChapterOpenRequest(bookId, chapterId))
            .Then(() => onSuccess?.Invoke())
            .Catch(error => HandleRefusal(error, onNotEnoughItems))
            .Then(RefreshProfile)
            .Finally(EndServerTalk);
    }

    /// <summary>Tells the player how much is missing for the chapter, and opens the bank.</summary>
    public void StartNotEnoughItemsFlow(string bookId, string? chapterId)
    {
        _eventManager.HandleHideLoadingPopUp();
        if (GetChapterData(bookId, chapterId)?.Cost is not { } cost || cost.Count <= _inventoryManager.Count(cost.Id))
        {
            return;
        }

        var currency = cost.Id == Constants.CurrencyKeyId ? Enums.BankItemType.Key : Enums.BankItemType.Crystal;
        _eventManager.HandleShowRequireCurrencyPopupLocalized(cost.Count - _inventoryManager.Count(cost.Id), currency, true);
        _uiManager.ShowWithData(Enums.UIBaseType.BankWindow, currency);
        GameLogger.LogWarning("NotEnough " + cost.Id);
    }

    /// <summary>Loads the book and starts reading, or returns to the menu with a word of apology.</summary>
    public void StartOpenBookFlow(string bookId, bool fromStart, Action? callback, Action? onSuccess, Action? onFailed) =>
        OpenBookFlow(bookId, fromStart)
            .Then(() =>
            {
                _preDownloadLocationsEnabled = true;
                AsyncProcessor.Instance.StartRoutine(PreDownloadNextChapterLocationsAndMusics());
                _sceneViewManager.ChangeSceneView(Enums.SceneViewType.GameplayView);
                _eventManager.HandleBookInitilialized();
                _eventManager.HandleLoaderStateReset();
                _eventManager.HandleHideLoadingPopUp();
                _pluginsManager.RegisterChapterNotification();
                onSuccess?.Invoke();
            })
            .Then(() => _networkManager.EndChapterBonusGetRequest())
            .Catch(error =>
            {
                _taskManager.Clear();
                AsyncProcessor.Instance.StartRoutine(CloseBook());
                _timeManager.DelayedCall(FailureLineDelaySeconds, () => _eventManager.HandleShowLineInfoPopUp(OpenFailedMessage));
                onFailed?.Invoke();
                GameLogger.NetLogMessage($"OpenBookFlow '{bookId}' failed! {error.Message}\n{error.StackTrace}");
            })
            .Finally(() => callback?.Invoke());

    /// <summary>Whether an advert is offered before the chapter: not to newcomers, nor to those who paid lately.</summary>
    public bool IsNeedToOpenWatchAdWindow()
    {
        var rule = ConfigManager.MainConfigData.Ads?.ChapterOpen;
        var sinceLastPayment = _inventoryManager.sinceLastPayment;
        var (isNeeded, reason) = rule switch
        {
            null => (false, "no advert is configured"),
            _ when _inventoryManager.GetChaptersCompleteCount() < rule.ChaptersFinished => (false, "too few chapters"),
            _ when _pluginsManager.GetAvailableAd(Enums.AdType.ChapterStartAd) == null => (false, "no advert is available"),
            _ when sinceLastPayment < 0 => (true, "the player never paid"),
            _ => (sinceLastPayment > rule.SinceLastPayment, $"the last payment was {sinceLastPayment} s ago"),
        };
        GameLogger.Log($"IsNeedToOpenWatchAdWindow: {isNeeded}, {reason}");
        return isNeeded;
    }

    /// <summary>
    /// Takes the reading position that the batch holds for the book as the one to resume from. The state in memory
    /// already holds what the story and the player set up to it; resumed from the server's position, behind it, the
    /// reading would make those changes again on top of themselves, and count a reward twice. The server comes to the
    /// same position once the batch goes.
    /// </summary>
    private void ResumeWhereLeft(string bookId)
    {
        if (_batchManager.LastPosition(Choices, bookId) is { } position && GetBookProgress(bookId) is { } progress)
        {
            progress.CurrentVertex = position.CurVertex;
            progress.CurrentLocationID = position.CurLocationID;
            progress.CurrentLocationAnchor = position.CurLocationAnchor;
            progress.CurrentMusicID = position.CurMusicID;
        }
    }

    private static void RememberForQuests(string bookId, string chapterId)
    {
        GameManager.GameState.QuestsState.lastBookId = bookId;
        GameManager.GameState.QuestsState.lastChapterId = chapterId;
    }

    private static void HandleRefusal(Exception error, Action? onNotEnoughItems, Action? onFail = null)
    {
        if (error.Message == RequestRefusedException.NotEnoughItems)
        {
            onNotEnoughItems?.Invoke();
            return;
        }

        GameLogger.LogError(error.Message);
        onFail?.Invoke();
    }

    private Promise RefreshProfile() => _networkManager.AppProfileGetRequest();

    private void EndServerTalk()
    {
        _questManager.UpdateAllQuestLists();
        _eventManager.HandleHideLoadingPopUp();
    }

    private void HandleUnaffordableChapter(string bookId, string chapterId)
    {
        if (_sceneViewManager.CurrentViewType != Enums.SceneViewType.LoaderView)
        {
            StartNotEnoughItemsFlow(bookId, chapterId);
            return;
        }

        _uiManager.SetData(Enums.UIBaseType.BookPreviewWindow, bookId);
        _sceneViewManager.ChangeSceneView(Enums.SceneViewType.MenuView);
        _timeManager.DelayedCall(PreviewDelaySeconds, () => _uiManager.Show(Enums.UIBaseType.BookPreviewWindow));
    }

    private void LogChapterPrice(string bookId, ChapterData? chapter)
    {
        switch (chapter?.Cost)
        {
            case { Id: Constants.CurrencyKeyId } cost:
                _analyticManager.LogEvent_KeySpend(cost.Count, chapter.Id, "Chapter", bookId);
                break;
            case { Id: Constants.CurrencyCrystalId } cost:
                _analyticManager.LogEvent_HardCurrencySpend(cost.Count, "Book", "Book", "0", "0");
                break;
        }
    }
}
