/*
 * Prices the answers of a say menu and pays out the one that is taken. SetDataCmd calls
 * SetUpAnswer for each configured option to decide what its button shows; _on_cmd_validate_success
 * later books the spend, hands over the reward and ends with Continue. Both sides ask
 * IsReputationNotGained, so a reputation already recorded for an answer is neither promised nor
 * recorded again.
 */
namespace Amberlane.Game;

public abstract partial class SayMenuBase<T>
{
    private const float RewardPauseSeconds = 0.3f;

    /// <summary>Whether analytics hear of the spend again when an answer that is already paid is taken.</summary>
    protected abstract bool ReportsRepeatedSpend { get; }

    protected bool IsReputationNotGained(Choice choice) =>
        IsReputationNotGained(choice.Option, choice.Index, choice.ChapterId, choice.CmdId);

    protected override IEnumerator _on_cmd_validate_success(Choice choice)
    {
        var book = _bookManager.CurBookState!;
        yield return PutItemsForCmd(choice.Option, choice.Index);
        if (choice.Option?.Cost is { } cost)
        {
            // An answer already paid is reported again only by a menu that asks for it:
            // SayMenuMiddleCmd does, SayMenuCmd does not.
            if (!choice.WasPaid || ReportsRepeatedSpend)
            {
                _analyticManager.LogEvent_HardCurrencySpend(cost.Count, choice.Term, "Choice");
            }

            book.crystalSpend += cost.Count;
            BookHelper.Instance.SetTransitionType("Paid");
        }

        if (choice.Option?.Reward is { } reward)
        {
            GiveReward(choice, reward);
            yield return Wait.Seconds(RewardPauseSeconds);
            // The menu can be destroyed during the pause, and then the steps below must not run.
            if (IsDestroyed)
            {
                yield break;
            }

            _isDone = true;
            BookHelper.Instance.UpdateMainHeroReputations(true);
        }

        Continue(choice.Index);
    }

    private void GiveReward(Choice choice, RewardData reward)
    {
        _commandCostRewardManager.HandleReward(choice.Option, choice.Index);
        if (ItemOf(reward.Id) is { } item)
        {
            ShowRewardBubble(_sayDialog.ShowRewardContainer, item, reward.Count);
        }
        else if (IsReputationNotGained(choice) && ReputationOf(reward.Id) is { } reputation)
        {
            BookHelper.Instance.SetActiveReputationsProgress(true);
            // IsReputationNotGained has just found this character, so the lookup is not null here.
            SavedCharacter(reputation.RelatedCharacterId)!.Reputation
                .SetAlreadyGained(choice.ChapterId, choice.CmdId, reputation.Id, choice.Index);
            ShowRewardBubble(_sayDialog.ShowRewardContainer, reputation, reward.Count);
        }
    }

    /// <summary>
    /// False when no reputation is found for the reward or no saved character goes with it.
    /// </summary>
    private bool IsReputationNotGained(OptionData? option, int index, string chapterId, string cmdId) =>
        ReputationOf(option?.Reward?.Id) is { } reputation
        && SavedCharacter(reputation.RelatedCharacterId) is { } character
        && !character.Reputation.IsAlreadyGained(chapterId, cmdId, reputation.Id, index);

    private void SetUpAnswer(int index, OptionData? option)
    {
        var button = _options[index];
        if (option is { OneUse: true }
            && _inventoryManager.DeactivatedOptionExits(_bookManager.CurBookId, ChapterId, Line.CmdId, index))
        {
            button.SetActive(false);
        }

        // A price goes before a gate. An answer whose cost is already paid fails both tests, since
        // the gate needs Cost to be null, and shows neither.
        if (UnpaidCost(option, index) is { } cost)
        {
            ShowCost(button, cost.Id, cost.Count);
        }
        else if (option is { Cost: null, ItemCountToEnable: { } gate })
        {
            ShowCost(button, gate.Id, gate.Count);
        }

        var stillGives = ItemOf(option?.Reward?.Id) != null || IsReputationNotGained(option, index, ChapterId, VertexName);
        button.SetReputation(stillGives ? RewardIcon(option) : null);
    }

    private void ShowCost(UIOptionButton button, string id, int count)
    {
        if (id == Constants.CurrencyCrystalId)
        {
            button.SetPrice(count);
            _currencyCounter.Active = true;
        }
        else if (ReputationOf(id) is { RelatedCharacterId.Length: > 0 } reputation)
        {
            var points = _bookManager.BookReputations.GetValueOrDefault(reputation.Id, reputation.MinValue);
            // The check compares raw points, but the button names a level: with level values 10
            // and 20 and at least two levels, a count of 15 leaves 5 after the first and shows as
            // 2.
            var shown = reputation.Level
                ? UICharacterReputationProgress.GetCurLevel(count, reputation.LevelValues, reputation.MaxLevel)
                : count;
            button.SetPriceReputation(reputation.UiIcon, shown, points >= count);
            BookHelper.Instance.SetActiveReputationsProgress(true);
        }
    }
}
