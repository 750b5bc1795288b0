/*
 * Holds the parts of the daily bar and sets them to a resting state. SetStartState runs when the
 * bar is enabled, after a refused collection and after the daily reset; it draws the reward and
 * then either a percentage or, through ShowFull, the collect button or its spent form. It compares
 * two marks of the quest manager, TotalRewarded and LocalTotalRewarded, to notice that a new day
 * has begun. The events subscribed in OnCreated start the animated changes.
 */
namespace Amberlane.Game;

/// <summary>How much of the day's points is earned. Once full, the bar is the button that collects the day's reward.</summary>
public sealed partial class UIDailyProgressBar : Component
{
    private const float NumberSpacing = -1.7f;
    private const float CaptionSpacing = 6;

    [Inject] private QuestManager _questManager = null!;
    [Inject] private EventManager _eventManager = null!;

    [Bound] private Panel _fillImage = null!;
    [Bound] private Panel _fillAnimImage = null!;
    [Bound] private Panel _fillCollectImage = null!;
    [Bound] private Panel _fillCollectedImage = null!;
    [Bound] private Image _rewardIcon = null!;
    [Bound] private Button _collectButton = null!;
    [Bound] private Label _percentage = null!;
    [Bound] private Label _rewardCount = null!;
    [Bound] private Group _rewardContainer = null!;
    [Bound] private Color _textColor;
    [Bound] private Color _collectTextColor;

    /// <summary>
    /// Only the first reward is used; with none, callers get an empty id and 0 and need no null
    /// check.
    /// </summary>
    private (string Id, int Count) Reward =>
        _questManager.TotalRewards?.FirstOrDefault() is ({ } id, var count) ? (id, count) : ("", 0);

    protected override void OnCreated()
    {
        _eventManager.OnGlobalTimerReset += OnDailyReset;
        _questManager.OnQuestCollected += OnQuestCollected;
        _collectButton.Clicked += CollectTotal;
    }

    protected override void OnEnabled() => SetStartState();

    /// <summary>
    /// Cuts the fraction off, so 0.999 gives 99 and the bar does not claim 100 too early.
    /// </summary>
    private static int Percent(float share) => (int)(share * 100);

    private void SetStartState()
    {
        // ShowFull switches one overlay on and leaves the other alone, so all of them must be off
        // before it runs.
        _fillAnimImage.Node.Active = _fillCollectImage.Node.Active = _fillCollectedImage.Node.Active = false;
        _rewardIcon.Sprite = AssetManager.GetMainUiSprite(Reward.Id switch
        {
            Constants.CurrencyKeyId => "key_2.0",
            Constants.CurrencyCrystalId => "gem_2.0",
            var other => other,
        });
        _rewardCount.Text = $"{Reward.Count}";
        _collectButton.Interactable = false;

        // Taken here but no longer taken in the manager's data means a new day. The bar then
        // starts at 0, whatever the held quests add up to.
        var isNewDay = _questManager.LocalTotalRewarded && !_questManager.TotalRewarded;
        if (isNewDay)
        {
            _questManager.LocalTotalRewarded = false;
        }

        var progress = isNewDay ? 0 : Math.Clamp(_questManager.CalculateDailyQuestProgress(), 0, 1);
        _fillImage.FillAmount = progress;
        _rewardIcon.Node.Active = true;
        _rewardContainer.Alpha = progress >= 1 && _questManager.TotalRewarded ? 0 : 1;
        if (progress >= 1)
        {
            ShowFull().Alpha = 1;
        }
        else
        {
            SetPercentage(Percent(progress));
        }
    }

    private void SetPercentage(int value)
    {
        _percentage.Text = $"{value}%";
        Style(_textColor, NumberSpacing);
    }

    /// <summary>Turns the bar into the collect button, or its spent form, and returns the overlay that shows which.</summary>
    private Panel ShowFull()
    {
        var isTaken = _questManager.TotalRewarded;
        _percentage.Term = isTaken ? QuestRow.FinishedTerm : QuestRow.CollectTerm;
        Style(isTaken ? _textColor : _collectTextColor, CaptionSpacing);
        _collectButton.Interactable = !isTaken;

        var overlay = isTaken ? _fillCollectedImage : _fillCollectImage;
        overlay.Node.Active = true;
        return overlay;
    }

    private void Style(Color color, float spacing)
    {
        // The label may be in the middle of a fade, and a new colour must not change how visible
        // it is.
        var alpha = _percentage.Alpha;
        (_percentage.Color, _percentage.Spacing) = (color, spacing);
        _percentage.Alpha = alpha;
    }

    private void OnDailyReset() => _questManager.UpdateDailyQuestList().Finally(() =>
    {
        // Cleared before SetStartState, which would otherwise take the mark for a new day and show
        // 0 instead of the progress just read.
        _questManager.LocalTotalRewarded = false;
        SetStartState();
    });
}
