namespace Amberlane.Game;

// What a look costs, and what follows when it is chosen.
public sealed partial class SelectItemCmd
{
    private const float CongratsSeconds = 2;
    private const float RewardBeatSeconds = 0.4f;

    [Bound] private string _congratsPopupKey = Looks.CongratsTerm;

    protected override bool MustValidate(Choice choice) => !IsOwned(choice.Option!);

    // The player sees the look on the figure while asked to pay for it.
    protected override Rect? InSightWhileAsked => _carousel.FigureAbove(_panel.Top);

    protected override void OnPurchased(Choice choice, CostData cost, Node crystalIcon)
    {
        // A body, or another character's look, is validated every time but charged only the first.
        if (choice.WasPaid)
        {
            return;
        }

        _analyticManager.LogEvent_HardCurrencySpend(cost.Count, choice.Term, _curItemType.ToString());
        _bookManager.CurBookState?.crystalSpend += cost.Count;
        if (Charged(choice) is > 0 and var crystals)
        {
            Looks.CountPurchase(_moneyboxManager.state, _curItemType, crystals);
            FlyCrystals(crystalIcon);
        }
    }

    protected override IEnumerator _on_cmd_validate_success(Choice choice)
    {
        // Another book may be open by now. The server keeps the payment for the reader's return.
        if (IsDestroyed)
        {
            yield break;
        }

        var option = choice.Option!;
        if (SavedCharacter(_curCharacterId) is { } saved)
        {
            _saveManager.ByThePlayer(() => Looks.Wear(saved, BookConfig, _curItemType, option.Id));
        }

        _analyticManager.LogEvent_LookChoose(
            option.Id, _switchCount, option.Cost?.Count ?? 0, _curCharacterId, _curItemType.ToString(),
            _bookManager.CurBookState?.StartType);
        MarkPaidTransition(option);
        _saveManager.ByThePlayer(() => Own(option));
        yield return PutItemsForCmd(option, choice.Index);
        yield return option.Reward is { } reward ? Reward(reward, choice) : Congratulate();
        Continue(-1);
    }

    private bool IsOwned(OptionData option) =>
        _inventoryManager.BookItemExist(_bookManager.CurBookId, _curCharacterId, _curItemType, option.Id);

    private void Own(OptionData option)
    {
        // The choice, shown again after a kill that lost the look, gives it again.
        if (FillsWardrobe)
        {
            _saveManager.ByTheStory(() =>
                _inventoryManager.PutBookItem(_bookManager.CurBookId, option.Id, Looks.Category(_curItemType)));
        }
    }

    // The look choice records them again when it is shown again after a kill that lost them.
    private void RecordForDressingRoom() => _saveManager.ByTheStory(() =>
    {
        foreach (var (index, option) in _curItems.Index())
        {
            // A look that the server has as paid comes back to a state that lost it.
            if (option.Cost == null || IsOwned(option))
            {
                Own(option);
            }
            else if (FillsWardrobe)
            {
                _inventoryManager.PutPaidBookItem(_bookManager.CurBookId, ChapterId, VertexName, index, option.Id, _curItemType);
            }
        }
    });

    private void UpdateCurrencyGO()
    {
        var cost = IsOwned(CurOption) ? null : UnpaidCost(CurOption, CurOptionIndex);
        if (cost == null)
        {
            Own(CurOption);
        }

        _optionButton.SetPrice(cost?.Count ?? 0);
        ShowPriced(cost != null);
    }

    private void _on_select()
    {
        if (IsShowDone && !_cells.IsBusy)
        {
            SelectItem(CurOptionIndex, CurOption, CurOption.Id, _optionButton);
        }
    }

    private IEnumerator Congratulate()
    {
        yield return BlowUpParticles();
        if (_curCharacterId == Heroine && !IsDestroyed)
        {
            _eventManager.HandleShowLineInfoPopUp(Translate(_congratsPopupKey));
        }

        yield return Wait.Seconds(CongratsSeconds);
    }

    private IEnumerator Reward(RewardData reward, Choice choice)
    {
        if (IsDestroyed)
        {
            yield break;
        }

        PutReward(reward, choice, _curItemType.ToString());
        if (((BaseData?)ItemOf(reward.Id) ?? ReputationOf(reward.Id)) is { } record)
        {
            ShowRewardBubble(_showRewardContainer, record, reward.Count);
        }
        else
        {
            ShowBubble(_showRewardContainer, null, $" +{reward.Count}");
        }

        yield return Wait.Seconds(RewardBeatSeconds);
        if (!IsDestroyed)
        {
            BookHelper.Instance.UpdateMainHeroReputations(true);
        }

        yield return Wait.Seconds(RewardBeatSeconds);
    }
}
