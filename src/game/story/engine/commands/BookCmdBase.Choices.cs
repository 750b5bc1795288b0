namespace Amberlane.Game;

public abstract partial class BookCmdBase<T>
{
    private const float FeedbackSeconds = 1.5f;

    /// <summary>Whether the server's progress records that option of the current command as paid.</summary>
    public bool PaidOptionExists(int option) =>
        _bookManager.ContainsPaidOption(cmdType.ToString(), _bookManager.CurVertex!.Name, option);

    public int SetPriceVipDiscount(int price) => Extensions.ApplyPriceDiscount(price);

    /// <summary>Grants and records what a validated option brings.</summary>
    /// <param name="option">-1 for the rewards of a spoken line, which is not recorded as a choice.</param>
    public virtual IEnumerator PutItemsForCmd(OptionData? optionData, int option)
    {
        if (optionData == null)
        {
            yield break;
        }

        // The reader may have left by the time the feedback has played.
        var (bookId, chapterId, cmdId) = (_bookManager.CurBookId, _bookManager.CurChapterId!, _bookManager.CurVertex!.Name);
        if (optionData is { Cost: { } cost, StoryLineInfoParams: { Count: > 0 } storyLine })
        {
            _analyticManager.LogEvent_MadeChoice(cost.Count, storyLine);
        }

        if (!string.IsNullOrEmpty(optionData.AchievementId))
        {
            _inventoryManager.AddAchievement(optionData.AchievementId);
        }

        if (optionData.Feedbacks != null)
        {
            yield return PlayFeedbacks(optionData.Feedbacks, alreadyPaid: option >= 0 && PaidOptionExists(option));
            yield return _networkManager.AppProfileGetRequest();
        }

        if (option == -1)
        {
            yield break;
        }

        // A paid choice is uploaded at once with the payment; a free one as the story moves on from it.
        void Put()
        {
            _inventoryManager.PutSelectedOption(optionData.Cost == null, cmdType.ToString(), bookId, chapterId, cmdId, option);
            if (optionData.OneUse)
            {
                _inventoryManager.PutDeactivatedOption(bookId, chapterId, cmdId, option);
            }
        }

        if (optionData.Cost == null)
        {
            _saveManager.ByThePlayer(Put);
        }
        else
        {
            Put();
        }

        yield return null;
    }

    /// <summary>Answers the server's refusal for lack of currency: says how much is missing, and opens the bank.</summary>
    public virtual void OnCmdValidationFailed(CostData? costData)
    {
        if (costData != null)
        {
            SpentCrystals.AskForMissing(costData, _bankManager, _inventoryManager, _eventManager);
        }
    }

    private IEnumerator PlayFeedbacks(FeedbackData[] feedbacks, bool alreadyPaid)
    {
        foreach (var feedback in feedbacks)
        {
            foreach (var drop in feedback.DropItems ?? [])
            {
                switch (feedback.Type)
                {
                    case "currency" when feedbackBubbleContainer?.From is { IsDestroyed: false } from && !alreadyPaid:
                        PopBubble(from, drop);
                        break;
                    case "currency":
                        continue;
                    case "achievement":
                        _inventoryManager.AddAchievement(drop.Id);
                        break;
                }

                yield return Wait.Seconds(FeedbackSeconds);
            }
        }
    }

    private void PopBubble(Node from, CountableItemData drop)
    {
        var bubble = _settings.UIInfoBubblePrefab.Instantiate<UIInfoBubble>(GameInstaller.BubbleGroup);
        bubble.Node.WorldPosition = from.WorldPosition;
        bubble.SetData(AssetManager.GetMainUiSprite(drop.Id), $" {(drop.Count < 0 ? '-' : '+')}{Math.Abs(drop.Count)}");
        bubble.Show(null);
    }
}
