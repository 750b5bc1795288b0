/*
 * Animates the daily bar after a quest is collected, and collects the day's reward. A new share
 * goes through AnimateValue, which moves the fill and counts the percentage at the same time; at
 * 100 the caption fades over to the collect button that ShowFull sets up. A press sends the
 * request, and on success AnimateCollected marks the reward as taken, plays its flight and fades
 * in the spent form. Any other result reloads the daily list and puts the bar back to its start
 * state.
 */
namespace Amberlane.Game;

// Gains and the day's reward. The animations run on the application's host, so they go on while the window is hidden.
public sealed partial class UIDailyProgressBar
{
    private const string GainSource = "DailyProgressReward";
    private const float GainSeconds = 1;
    private const float GlowSeconds = 0.5f;
    private const float FadeSeconds = 0.3f;

    [Inject] private UIManager _uiManager = null!;
    [Inject] private NetworkManager _networkManager = null!;
    [Inject] private AnalyticManager _analyticManager = null!;

    private static void Run(IEnumerator steps) => AsyncProcessor.Instance.StartRoutine(steps);

    private void OnQuestCollected()
    {
        SetValue(_questManager.CalculateDailyQuestProgress());
        var reward = _rewardContainer.Node;
        reward.ScaleTo(1.25f, 0.35f).With(Ease.OutBack).Then(() => reward.ScaleTo(1, 0.7f).With(Ease.OutElastic));
    }

    private void SetValue(float value)
    {
        // A full bar shows a caption in place of a number, so later gains must not animate it.
        if (_fillImage.FillAmount < 1)
        {
            Run(AnimateValue(Math.Clamp(value, 0, 1)));
        }
    }

    private IEnumerator AnimateValue(float value)
    {
        _fillAnimImage.Node.Active = true;
        // The overlay starts from the old fill and runs ahead; the real fill follows only when the
        // overlay has arrived.
        _fillAnimImage.FillAmount = _fillImage.FillAmount;
        _fillAnimImage.FadeTo(1, GlowSeconds).From(0);
        // The new value is the first argument. The old one must be read here, before the fill is
        // overwritten below.
        Run(AnimatePercentage(Percent(value), Percent(_fillImage.FillAmount)));
        yield return _fillAnimImage.FillTo(value, GainSeconds);

        _fillImage.FillAmount = value;
        yield return _fillAnimImage.FadeTo(0, GlowSeconds);
        _fillAnimImage.Node.Active = false;
    }

    private IEnumerator AnimatePercentage(int updated, int current)
    {
        // Without growth the count is skipped and the value is set directly. From 40 to 65,
        // halfway gives 52, as the cast drops the fraction.
        if (current < updated)
        {
            yield return Tween.Drive(way => SetPercentage((int)float.Lerp(current, updated, way)), GainSeconds, this)
                .With(Ease.Linear);
        }

        SetPercentage(updated);
        _collectButton.Interactable = false;
        if (updated == 100)
        {
            // The number fades out before ShowFull swaps the text, so the change itself is not
            // seen.
            yield return _percentage.FadeTo(0, FadeSeconds);
            yield return FadeInFull();
        }
    }

    private IEnumerator FadeInFull()
    {
        ShowFull().FadeTo(1, FadeSeconds).From(0);
        yield return _percentage.FadeTo(1, FadeSeconds);
    }

    private void CollectTotal()
    {
        // Blocks a second press while the request is under way.
        _collectButton.Interactable = false;
        // Stores the currencies while the reward is not yet among them.
        _analyticManager.StoreCurrencies();
        _questManager.CollectDailyQuestTotal(code =>
        {
            if (code != Enums.ResultCode.Ok)
            {
                _questManager.UpdateDailyQuestList().Finally(SetStartState);
                return;
            }

            Run(AnimateCollected());
        });
    }

    // The gain can be measured only when the profile has brought the new balance.
    private void ReadCollected() => _networkManager.AppProfileGetRequest().Then(LogGain).Then(_questManager.UpdateAllQuestLists);

    private void LogGain()
    {
        // An error in the analytics is only logged, so the quest lists are still updated
        // afterwards.
        try
        {
            _analyticManager.LogCreditedGain(Reward.Id, Reward.Count, GainSource, GainSource);
        }
        catch (Exception error)
        {
            GameLogger.NetLogMessage(error.Message);
        }
    }

    private IEnumerator AnimateCollected()
    {
        // Both marks at once: until the next list comes, the local one alone would pass for a new day.
        _questManager.LocalTotalRewarded = _questManager.TotalRewarded = true;
        _uiManager.DoRewardAnimation(ReadCollected, _rewardIcon.Node, Reward.Id);
        _rewardIcon.Node.Active = false;
        yield return Wait.Seconds(UIInfoBubble.FlightSeconds);

        _rewardContainer.FadeTo(0, FadeSeconds);
        yield return _percentage.FadeTo(0, FadeSeconds);
        // TotalRewarded is true by now, so ShowFull gives the spent form, not the collect button.
        yield return FadeInFull();
    }
}
