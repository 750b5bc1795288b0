namespace Amberlane.Game;

/// <summary>The road of every choice: lock the controls, validate and pay; then reward and go on, or unlock again.</summary>
public abstract partial class ChoiceCmd<T> : DialogueCmd<T>
    where T : ChoiceCmd<T>
{
    [Inject] protected CommandCostRewardManager _commandCostRewardManager = null!;

    private object? _spendAsked;

    /// <summary>Whether a choice that only joins the batch counts for the daily quest of free choices.</summary>
    protected virtual bool CountsFreeChoices => true;

    /// <summary>A choice is never done by itself, or a tap beside the answers would take the first edge.</summary>
    public override IEnumerator Execute()
    {
        _isDone = false;
        yield return ExecuteCmd();
    }

    protected override IEnumerator ExecuteCmd()
    {
        yield return null;
    }

    protected abstract void SetInteractable(bool enable);

    /// <summary>Rewards the accepted choice and ends with <see cref="Continue"/>. It outlives the view.</summary>
    protected abstract IEnumerator _on_cmd_validate_success(Choice choice);

    /// <summary>Whether the server must agree first. Any other choice joins the batch.</summary>
    protected virtual bool MustValidate(Choice choice) => !choice.WasPaid;

    /// <summary>Gives the controls back after the server refused, for whatever reason.</summary>
    protected virtual void OnRefused() => SetInteractable(true);

    /// <summary>The server has been asked and has accepted an answer that has a cost; it may have charged nothing.</summary>
    protected virtual void OnPurchased(Choice choice, CostData cost, Node crystalIcon)
    {
        if (Charged(choice) is > 0 and var crystals)
        {
            _moneyboxManager.state.Choice++;
            _moneyboxManager.state.SumCryChoice += crystals;
            FlyCrystals(crystalIcon);
        }
    }

    /// <summary>
    /// The answer is paid for: its price goes at once, while the story still lingers on it, or it would seem that a
    /// second charge were coming.
    /// </summary>
    protected virtual void OnPaid(UIOptionButton button)
    {
        if (button.OptionCurrencyGO.Active)
        {
            button.SetPrice(0);
        }
    }

    /// <summary>
    /// The crystals that the server charged for an accepted choice. An answer paid before is asked again when its reward
    /// is to be gained again, or when the server's progress decides what comes next, and is charged nothing.
    /// </summary>
    protected int Charged(Choice choice) =>
        SpentCrystals.Charged(choice.Option?.Cost, choice.WasPaid, _bankManager.IsVipPlayer);

    /// <summary>Takes an answer along the road; one that is still to be paid for is taken once the player confirms.</summary>
    /// <param name="button">Spent crystals fly from its price.</param>
    protected void SelectItem(int index, OptionData? option, string? term, UIOptionButton button)
    {
        SetInteractable(false);
        var choice = new Choice(index, option, term, PaidOptionExists(index), ChapterId, VertexName);
        var cost = MustValidate(choice) ? UnpaidCost(option, index) : null;
        var price = cost == null ? 0 : SpendConfirmWindow.PriceOf(cost, _bankManager.IsVipPlayer);
        if (cost == null || price <= 0)
        {
            Take(choice, button);
            return;
        }

        var asked = _spendAsked = new object();
        OnAskingToSpend(true);
        var request = new SpendRequest(price, cost.Id, SpendSubject(button), button.OptionButton.Node.WorldRect)
        {
            InSight = InSightWhileAsked,
        };
        SpendConfirmWindow.Ask(_uiManager, request, spend =>
        {
            // The choice may have moved on meanwhile, with its book.
            if (asked != _spendAsked || IsDestroyed)
            {
                return;
            }

            _spendAsked = null;
            if (spend)
            {
                Take(choice, button);
            }
            else
            {
                OnAskingToSpend(false);
                SetInteractable(true);
            }
        });
    }

    /// <summary>What the confirmation of a spend names besides the price: the answer's own words.</summary>
    protected virtual string? SpendSubject(UIOptionButton button) => button.OptionText.PlainText;

    /// <summary>
    /// Told true as a spend is put to the player, and false if the player backs out; a confirmed spend goes on to
    /// <see cref="OnTaken"/>.
    /// </summary>
    protected virtual void OnAskingToSpend(bool asking)
    {
    }

    /// <summary>What the confirmation of a spend leaves in sight while it asks: nothing, unless the choice says.</summary>
    protected virtual Rect? InSightWhileAsked => null;

    /// <summary>The answer is taken for good: the confirmation of a spend, if one was asked for, is past.</summary>
    protected virtual void OnTaken()
    {
    }

    private void Take(Choice choice, UIOptionButton button)
    {
        OnTaken();
        var (index, option) = (choice.Index, choice.Option);
        var (force, accepted) = (MustValidate(choice), false);
        _bookManager
            .ValidateBookCmdRequest(
                _bookManager.CurBookId, choice.ChapterId, cmdType.ToString(), choice.CmdId, index, Accept, AskForCrystals, force)
            .Finally(() =>
            {
                if (!accepted && !IsDestroyed)
                {
                    OnRefused();
                }
            });

        void Accept()
        {
            accepted = true;
            if (!force && CountsFreeChoices)
            {
                _questManager.TriggerDailyQuest(Constants.MakeFreeChoiceQuestId);
            }

            AsyncProcessor.Instance.StartRoutine(_on_cmd_validate_success(choice));
            if (force && option?.Cost is { } cost)
            {
                // The crystals leave the price first: their flight starts where it stands.
                OnPurchased(choice, cost, button.OptionCurrencyImage.Node);
                OnPaid(button);
            }
        }

        void AskForCrystals() => OnCmdValidationFailed(option?.Cost);
    }

    /// <summary>Goes on along an edge. It is forced, because the player drops an unforced step while a line is typing.</summary>
    protected void Continue(int edge)
    {
        // The view goes with its book, and by now another one may be open.
        if (!IsDestroyed)
        {
            BookHelper.Instance.NextCmd(edge, force: true);
        }
    }

    /// <summary>Tells the analytics of the next step that it was paid for, if the option has a price.</summary>
    protected static void MarkPaidTransition(OptionData? option)
    {
        if (option?.Cost?.Count > 0)
        {
            BookHelper.Instance.SetTransitionType("Paid");
        }
    }

    protected void FlyCrystals(Node from) => SpentCrystals.Fly(from, _uiManager, _moneyboxManager, _endChapterBonusManager);
}
