/*
 * Runs the lottery from restoring an earlier draw to leaving by the continue button. SetDataCmd
 * rebuilds the view from the saved option, and _on_select_option sorts the presses: 0 leaves, 1
 * draws. A draw goes through TryAgain, after a confirmation if it has a price, and the server's
 * answer reaches OnDrawn, which queues the reveal, the reward, the quest update and the new
 * options. From the request until the picture is revealed or the request fails, _isDrawing turns
 * further presses away.
 */
namespace Amberlane.Game;

/// <summary>The illustration lottery: the server draws a picture, which is revealed, rated and put into the gallery.</summary>
public sealed partial class DrawingCmd : StageCmdBase<DrawingCmd>
{
    private const string TermPrefix = "cmd/drawing/";
    private const float LeaveSeconds = 1;

    private readonly TaskManager _taskManager = new();

    [Bound] private Button _hintBtn = null!;

    private PresetGroup _tweens = null!;
    private DrawingCmdData? _curCmdData;
    /// <summary>
    /// Stays -1 until SetDataCmd has read the saved option. After that, 0 means that nothing is
    /// drawn yet, and both values count as the first attempt.
    /// </summary>
    private int _drawingAttempCount = -1;
    private string _curLocationId = "";
    /// <summary>
    /// Kept only so that StartDraw can unload the bundle of the picture just replaced. It is empty
    /// after a restore, when there is none to unload.
    /// </summary>
    private string _prevLocationId = "";
    private bool _isDrawing;

    private bool IsFirstAttempt => _drawingAttempCount <= 0;

    /// <summary>
    /// The first draw has no entry in the cost list, so after one draw the next cost is at index 0.
    /// Before any draw the index is -1, for which NextCost is null.
    /// </summary>
    private int CurCostIndex => _drawingAttempCount - 1;

    private CostData? NextCost => _curCmdData?.Costs?.ElementAtOrDefault(CurCostIndex);

    /// <summary>The command is never done: it leaves only by its continue button.</summary>
    public override IEnumerator Execute()
    {
        _isDone = false;
        yield return null;
    }

    protected override void OnBound()
    {
        _tweens = new PresetGroup(Node.FindAll<PresetAnimation>());
        _continueBtn.onClick += () => _on_select_option(0);
        _tryAgainBtn.onClick += () => _on_select_option(1);
        _startDrawBtn.Clicked += () => _on_select_option(1);
        _skipDrawingAnimBtn.Clicked += SkipDrawingAnim;
        _hintBtn.Clicked += ShowHint;
        _clickToContinueButton.Clicked += ContinueCongratulations;
    }

    protected override IEnumerator SetDataCmd()
    {
        _curCmdData = ChapterCmds?.DrawingCmdData.FirstOrDefault(lottery => lottery.CmdId == VertexName);
        ResetOptions();
        var saved = _bookManager.GetCurDrawingOption(VertexName);
        (_drawingAttempCount, _curLocationId, _prevLocationId) = (saved?.tries ?? 0, saved?.last ?? "", "");
        (_isDrawing, _locationImage.Sprite) = (false, null);
        if (!IsFirstAttempt)
        {
            // The game may have ended before the server's answer arrived.
            Collect(_bookManager.CurBookId, _curLocationId);
            yield return StartDraw(animate: false);
        }

        // This must follow StartDraw, which hides the panel that the options show again.
        yield return SetDrawingOptions();
        SetTexts();
    }

    protected override IEnumerator ShowCmd()
    {
        _tweens.Restart();
        yield return null;
        Node.Active = true;
        _tweens.Play();
        yield return Wait.Seconds(_tweens.MaxTweenDuration);
    }

    protected override IEnumerator HideCmd()
    {
        yield return null;
        _tweens.SmoothRewind();
        yield return Wait.Seconds(_tweens.MaxTweenDuration);
        yield return null;
    }

    protected override IEnumerator ClearCmd()
    {
        _tweens.Restart();
        yield return null;
        // The queue may be cleared while a picture is still loading, before StartDraw gets to hide
        // the loading popup, so EndLoading is called here as well.
        _taskManager.Clear();
        EndLoading();
        Node.Active = false;
    }

    private static string Translate(string name) => LocalizationUtils.GetTranslation(TermPrefix + name) ?? "";

    private void _on_select_option(int option)
    {
        // Presses count only when the view has finished appearing and no draw is under way.
        if (!IsShowDone || _isDrawing)
        {
            return;
        }

        // The reader is asked only about a later draw that has a price. The first draw, a missing
        // cost or a price of 0 goes straight to TryAgain.
        if (option == 1 && !IsFirstAttempt && NextCost is { } cost
            && SpendConfirmWindow.PriceOf(cost, _bankManager.IsVipPlayer) is > 0 and var price)
        {
            ConfirmAndTryAgain(new SpendRequest(
                price, cost.Id, _tryAgainBtn.OptionText.PlainText, _tryAgainBtn.OptionButton.Node.WorldRect));
        }
        else if (option == 1)
        {
            TryAgain();
        }
        else
        {
            AsyncProcessor.Instance.StartRoutine(SelectItem(option));
        }
    }

    // The buttons wait meanwhile, so that the reader's next tap beside the question takes nothing.
    private void ConfirmAndTryAgain(SpendRequest request)
    {
        SetInteractable(false);
        SpendConfirmWindow.Ask(_uiManager, request, spend =>
        {
            // The answer may come after the command has been hidden or destroyed, when its buttons
            // must not be touched and no draw may start.
            if (IsDestroyed || !Node.ActiveInTree)
            {
                return;
            }

            SetInteractable(true);
            if (spend && !_isDrawing)
            {
                TryAgain();
            }
        });
    }

    private void TryAgain()
    {
        // Set before the request goes out, so that a second press cannot send another.
        _isDrawing = true;
        // The book is remembered because the reader may have opened another one by the time the
        // answer comes. isAnswered tells the failure handler whether the draw had already
        // succeeded: if not, a failure frees the buttons; if so, StartDraw is left to clear the
        // flag.
        var (bookId, isAnswered) = (_bookManager.CurBookId, false);

        // The first draw is free. The server fills the moneybox with what a later one costs.
        var charged = IsFirstAttempt ? 0 : SpentCrystals.Charged(NextCost, paidBefore: false, _bankManager.IsVipPlayer);
        _bookManager.GetNextDrawingOption(
            onSuccess: (tries, drawingId) =>
            {
                // It is paid for, whether or not the reader stays to see it.
                isAnswered = true;
                Collect(bookId, drawingId);
                if (charged > 0)
                {
                    SpentCrystals.Fly(
                        _tryAgainBtn.OptionCurrencyImage.Node, _uiManager, _moneyboxManager, _endChapterBonusManager);
                }

                OnDrawn(tries, drawingId);
            },
            onFail: () => _isDrawing &= isAnswered,
            onNotEnoughItems: OnNotEnoughItems);
    }

    private void OnDrawn(int tries, string drawingId)
    {
        // If the view is gone the picture is already collected, and SetDataCmd restores it from
        // the saved option on the next visit.
        if (Node.ActiveInTree)
        {
            (_prevLocationId, _curLocationId, _drawingAttempCount) = (_curLocationId, drawingId, tries);
            // The order matters. The reveal hides the panel, which keeps the option buttons away
            // during the reward, and the quests are updated before the options because those
            // depend on whether the quest is still in progress.
            _taskManager.AddTask(StartDraw(animate: true))
                .AddTask(GiveReward())
                .AddTask(UpdateDrawingQuests())
                .AddTask(SetDrawingOptions());
        }
    }

    private void OnNotEnoughItems()
    {
        _isDrawing = false;
        // A refused first draw has no cost to report, so the reader is offered only the way on. A
        // later one reports its cost and gets its options rebuilt.
        if (IsFirstAttempt)
        {
            OfferOnlyContinue();
            return;
        }

        OnCmdValidationFailed(NextCost);
        AsyncProcessor.Instance.StartRoutine(SetDrawingOptions());
    }

    private void Collect(string bookId, string drawingId)
    {
        // An empty id means that nothing was drawn. The same picture can come twice, from a
        // repeated draw or from a restore, and is stored once.
        if (drawingId != "" && !_inventoryManager.DrawingExist(bookId, drawingId))
        {
            _inventoryManager.PutDrawingItem(bookId, drawingId);
        }
    }

    private IEnumerator UpdateDrawingQuests()
    {
        yield return _questManager.UpdateDrawingQuestList();
    }

    private IEnumerator SelectItem(int option)
    {
        SetInteractable(false);
        _startDrawBtn.Interactable = false;
        Report(option, () => _questManager.TriggerDailyQuest("make_free_choice"));
        yield return Wait.Seconds(LeaveSeconds);
        // The command may have been hidden during the wait, and then it must not move the story
        // on.
        if (Node.ActiveInTree)
        {
            Continue(0);
        }
    }

    private void ShowHint() => _uiManager.Show(Enums.UIBaseType.DrawingCmdHintWindow);
}
