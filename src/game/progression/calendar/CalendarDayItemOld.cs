namespace Amberlane.Game;

/// <summary>A day of <see cref="CalendarWindowOld"/>, with a tick once it is past.</summary>
public sealed class CalendarDayItemOld : CalendarCell
{
    [Bound] private Node _tick = null!;
    [Bound] private string _dayNumberTerm = "ui/windows/calendar_window/day_num";

    protected override void UpdateView()
    {
        base.UpdateView();
        _tick.Active = Day.IsPast;
        _dayNumberText.Text = LocalizationUtils.Format(_dayNumberTerm, ("AMOUNT", Day.Id + 1));
    }
}
