/*
 * Gives what a spoken line carries. TryGiveReward hands out the feedback items first, then takes
 * one of three paths: a line without a reward is only validated, a reward whose id is a reputation
 * goes to GiveReputation, and other rewards go to GiveItem unless a resume has given them already.
 * Both report through Validate, which names the line by chapter and vertex. An item is put in the
 * inventory before it is validated, while a reputation is marked as gained only once the request
 * succeeds.
 */
namespace Amberlane.Game;

public abstract partial class SayCmd<T>
{
    private const string ValidationType = "say";
    private const float ItemPauseSeconds = 0.3f;

    /// <summary>A resume replays the line on which the reader left, and that may have given its item already.</summary>
    private bool WasGivenBeforeResume =>
        BookHelper.Instance.IsResumedLine && _bookManager.ContainsSelectedOption(ValidationType, VertexName, 0);

    private IEnumerator TryGiveReward()
    {
        if (_curCmdData?.Feedbacks is { } feedbacks)
        {
            yield return PutItemsForCmd(new OptionData { Feedbacks = feedbacks }, -1);
        }

        // Feedback items need no current vertex, but validation and the reward do, so both are
        // skipped without one.
        if (_bookManager.CurVertex == null)
        {
            yield break;
        }

        if (_curCmdData?.Reward is not { } reward)
        {
            Validate(force: false);
        }
        else if (ReputationOf(reward.Id) is { } reputation)
        {
            yield return GiveReputation(reputation, reward.Count);
        }
        else if (!WasGivenBeforeResume)
        {
            yield return GiveItem(reward);
        }
    }

    private IEnumerator GiveItem(RewardData reward)
    {
        // The item is put even when ItemOf finds no record for it; only the bubble and the bar
        // depend on that record.
        _inventoryManager.Put(reward.Id, reward.Count, true);
        var item = ItemOf(reward.Id);
        if (item != null)
        {
            ShowRewardBubble(_sayDialog.ShowRewardContainer, item, reward.Count);
        }

        Validate(force: false);
        yield return Wait.Seconds(ItemPauseSeconds);
        if (item != null && _uiCharacterReputationProgress != null)
        {
            yield return _uiCharacterReputationProgress.UpdateProgress();
        }
    }

    private IEnumerator GiveReputation(ReputationData reputation, int count)
    {
        var (chapterId, cmdId) = (ChapterId, VertexName);
        // A gain is keyed by chapter, vertex and reputation, so a replayed line neither sends the
        // request nor raises the reputation again.
        if (!Accepts(reputation)
            || SavedCharacter(reputation.RelatedCharacterId)?.Reputation is not { } gains
            || gains.IsAlreadyGained(chapterId, cmdId, reputation.Id))
        {
            yield break;
        }

        // The validation's promise ends whatever the server says, so a failure leaves the line unrewarded but not stuck.
        Promise? refresh = null;
        yield return Validate(force: true, onSuccess: () =>
        {
            gains.SetAlreadyGained(chapterId, cmdId, reputation.Id);
            GameLogger.Log($"{cmdType} reward success");
            refresh = _networkManager.AppProfileGetRequest();
        });
        // The success callback alone sets refresh, so null here means that nothing was granted and
        // no bubble may be shown.
        if (refresh == null)
        {
            yield break;
        }

        yield return refresh;
        BookHelper.Instance.UpdateMainHeroReputations(true);
        ShowRewardBubble(_sayDialog.ShowRewardContainer, reputation, count);
        if (UpdatesBar(reputation) && _uiCharacterReputationProgress != null)
        {
            yield return _uiCharacterReputationProgress.UpdateProgress();
        }
    }

    /// <summary>
    /// The 0 is the option index that WasGivenBeforeResume looks up, so the two must stay equal.
    /// </summary>
    private Promise Validate(bool force, Action? onSuccess = null) => _bookManager.ValidateBookCmdRequest(
        _bookManager.CurBookId, ChapterId, ValidationType, VertexName, 0, onSuccess, null, force);
}
