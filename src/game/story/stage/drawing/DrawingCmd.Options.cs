/*
 * Chooses what the reader may press before the first draw and after each later one. SetDataCmd
 * calls ResetOptions, SetDrawingOptions and SetTexts in that order, while a finished draw runs
 * only SetDrawingOptions again. The choice rests on the attempt count, the cost list and the state
 * of the drawing quest. The panel with the two option buttons comes back last, through
 * OfferContinue.
 */
namespace Amberlane.Game;

public sealed partial class DrawingCmd
{
    [Bound] private Node _panelGO = null!;
    [Bound] private UIOptionButton _continueBtn = null!;
    [Bound] private UIOptionButton _tryAgainBtn = null!;
    [Bound] private Button _startDrawBtn = null!;
    [Bound] private Label _startDrawBtnTxt = null!;
    [Bound] private Node _currencyCounter = null!;

    /// <summary>What comes and goes with the first draw's button: the button, and the words that invite to press it.</summary>
    [Bound] private Node _startContainer = null!;

    /// <summary>
    /// False in two cases: when no quest exists for this command, and when its quest is already
    /// complete.
    /// </summary>
    private bool IsQuestInProgress =>
        _questManager.DrawingQuestExistsForCmd(_bookManager.CurBookId, _bookManager.CurChapterId, VertexName)
        && !_questManager.DrawingQuestReadyForCmd(_bookManager.CurBookId, _bookManager.CurChapterId, VertexName);

    public void SetInteractable(bool enable) =>
        _continueBtn.OptionButton.Interactable = _tryAgainBtn.OptionButton.Interactable = enable;

    /// <summary>Takes away what an earlier lottery left on the view.</summary>
    private void ResetOptions()
    {
        _tryAgainBtn.SetPrice(0);
        SetInteractable(false);
        (_currencyCounter.Active, _startDrawBtn.Interactable) = (false, true);
    }

    private void SetTexts()
    {
        _continueBtn.SetText(Translate("continue"));
        _startDrawBtnTxt.Text = Translate("start_draw");
        if (!IsQuestInProgress)
        {
            RetireTryAgain();
        }
        else if (IsFirstAttempt || _curCmdData?.Costs != null)
        {
            _tryAgainBtn.SetText(Translate("try_again"));
        }
    }

    private void RetireTryAgain()
    {
        _tryAgainBtn.SetText(Translate("try_again_completed"));
        _tryAgainBtn.SetActive(false);
    }

    private IEnumerator SetDrawingOptions()
    {
        if (IsFirstAttempt)
        {
            // Before the first draw only the start button's container is shown, so prices and the
            // panel are left alone.
            _panelGO.Active = _resultContainer.Active = _currencyCounter.Active = false;
            _startContainer.Active = true;
            yield break;
        }

        _startContainer.Active = false;
        if (_curCmdData?.Costs is not { } costs)
        {
            GameLogger.LogError($"Costs data for cmd {VertexName} Drawing not found!");
            OfferOnlyContinue();
            yield break;
        }

        // Costs cover the draws after the first. With two costs, the first draw leaves index 0 and
        // the second index 1, and both allow another try; the third leaves index 2, which ends
        // them.
        var canTryAgain = CurCostIndex < costs.Length && IsQuestInProgress;
        // A null entry in the list still allows the try, but without the currency counter and at
        // price 0.
        _currencyCounter.Active = canTryAgain && NextCost != null;
        _tryAgainBtn.SetPrice(canTryAgain ? NextCost?.Count ?? 0 : 0);
        if (canTryAgain)
        {
            // Also after a gold draw, which labels the button as completed.
            _tryAgainBtn.SetText(Translate("try_again"));
        }

        _tryAgainBtn.SetDisabledSprite(!canTryAgain);
        yield return _tryAgainBtn.SetupGreyScale(!canTryAgain);
        _tryAgainBtn.OptionButton.Interactable = canTryAgain;
        OfferContinue();
    }

    private void OfferOnlyContinue()
    {
        _tryAgainBtn.SetActive(false);
        OfferContinue();
    }

    private void OfferContinue()
    {
        _continueBtn.SetPrice(0);
        _continueBtn.OptionButton.Interactable = _panelGO.Active = true;
    }
}
