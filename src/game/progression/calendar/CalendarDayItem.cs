/*
 * Completes the shared calendar cell with a day number, a plus sign between several rewards, a
 * wider size and the VIP amounts. UpdateView runs when the base class receives the day and again
 * whenever the VIP status changes, so it must bear repeating. The cell listens to BankManager from
 * OnBound until OnDestroyed.
 */
namespace Amberlane.Game;

/// <summary>A day of <see cref="CalendarWindow"/>: its number, its rewards and what a VIP gets.</summary>
public sealed class CalendarDayItem : CalendarCell
{
    private static readonly Color TodayPlusColor = new(202 / 255f, 137 / 255f, 232 / 255f);
    private static readonly Color PastPlusColor = new(109 / 255f, 156 / 255f, 181 / 255f);

    [Inject] private BankManager _bankManager = null!;

    [Bound] private Image _plusSign = null!;
    [Bound] private Vector2 _doubleBackgroundSize = new(352, 175);
    [Bound] private Vector2 _doubleCellSize = new(334, 164);

    protected override void OnBound()
    {
        base.OnBound();
        _bankManager.OnVIPStatusUpdate += UpdateView;
    }

    /// <summary>
    /// CalendarWindow destroys its rows for each new calendar; without this, BankManager would go
    /// on calling their cells.
    /// </summary>
    protected override void OnDestroyed() => _bankManager.OnVIPStatusUpdate -= UpdateView;

    protected override void UpdateView()
    {
        base.UpdateView();
        _plusSign.Node.Active = Day.Items.Count > 1;
        // The size is never set back here. CalendarWindow makes new cells for each calendar, so
        // none has to shrink.
        if (_plusSign.Node.Active)
        {
            _background.Node.Size = _doubleBackgroundSize;
            Node.Size = _doubleCellSize;
        }

        // Coming days keep the colours of the layout.
        if (Day.IsPast || Day.IsToday)
        {
            _plusSign.Color = Day.IsPast ? PastPlusColor : TodayPlusColor;
            _dayNumberText.Color = Color.White;
        }

        _dayNumberText.Text = $"{Day.Id + 1}";
        foreach (var reward in _rewards.OfType<CalendarVipReward>())
        {
            reward.ShowVipAmount(Day, _bankManager.IsVipPlayer);
        }
    }

    protected override void SetCountersClickable(bool clickable) =>
        _uiManager.WithTopPanel(clickable ? panel => panel.EnableCurrencyButtons() : panel => panel.DisableCurrencyButtons());

    /// <summary>A day as its cell needs it. Days count from 0.</summary>
    public sealed record Data(
        int Id, Dictionary<string, int> Items, Dictionary<string, int> VipItems, int TodayRewardId, Button CloseBtn)
    {
        /// <summary>
        /// With TodayRewardId 3, days 0 to 2 are past, 3 is today, and 4 is neither.
        /// </summary>
        public bool IsPast => Id < TodayRewardId;

        public bool IsToday => Id == TodayRewardId;
    }
}
