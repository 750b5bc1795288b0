/*
 * Fills its labels along two paths: UpdateView writes the captions and the crystal amount when the
 * manager raises OnDataUpdate, and UpdateTimerView writes the time left on second ticks while the
 * manager's timer runs. Initialize sets up both, and they write whether or not the window is in
 * sight. Showing the window runs both as well, so it opens with current values instead of waiting
 * for a tick.
 */
namespace Amberlane.Game;

/// <summary>Explains the bonus event, with the current book's bonus and the time left.</summary>
public sealed class EndChapterBonusWindow : UIBase
{
    [Inject] private UIManager _uiManager = null!;
    [Inject] private EndChapterBonusManager _endChapterBonusManager = null!;
    [Inject] private EventManager _eventManager = null!;

    [Bound] private Button _closeButton = null!;
    [Bound] private Label _crystalCountText = null!;
    [Bound] private Label _remainingTimeCountText = null!;
    [Bound] private Label _headerText = null!;
    [Bound] private Label _descriptionText = null!;
    [Bound] private Label _remainingTimeText = null!;
    [Bound] private string _headerTextTerm = "ui/windows/end_chapter_bonus_window/header_text";
    [Bound] private string _descriptionTextTerm = "ui/windows/end_chapter_bonus_window/description_text";
    [Bound] private string _remainingTimeTerm = "ui/windows/end_chapter_bonus_window/time_count";

    public override void Initialize()
    {
        _closeButton.Clicked += () => _uiManager.Hide(UIType);
        _endChapterBonusManager.OnDataUpdate += _ => UpdateView();
        _eventManager.OnSecondTick += _ =>
        {
            if (_endChapterBonusManager.IsTimer)
            {
                UpdateTimerView();
            }
        };
    }

    /// <summary>
    /// Whatever is passed in is ignored, because the amounts are read from the manager.
    /// </summary>
    public override void SetData(object? data)
    {
    }

    protected override IEnumerator DoShowAnimation()
    {
        yield return null;
        Node.Active = true;
        UpdateTimerView();
        UpdateView();
        // This comes last, since the row has to be arranged around the texts written just above.
        _remainingTimeCountText.Node.Parent!.ArrangeNow();
    }

    protected override IEnumerator DoHideAnimation()
    {
        yield return null;
        Node.Active = false;
    }

    private void UpdateView()
    {
        _headerText.Term = _headerTextTerm;
        _descriptionText.Term = _descriptionTextTerm;
        _remainingTimeText.Term = _remainingTimeTerm;
        _crystalCountText.Text = $"{_endChapterBonusManager.Data.crystal}";
    }

    private void UpdateTimerView()
    {
        // The clamp keeps an end that has just passed, say -2 seconds, from being shown as a
        // negative time.
        _remainingTimeCountText.Text = StringUtils.TimeToString(Math.Max(0, _endChapterBonusManager.timeRemains));
        if (!_endChapterBonusManager.IsTimer)
        {
            _crystalCountText.Text = "0";
        }
    }
}
