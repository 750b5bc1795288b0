/*
 * Runs the calendar from the server's answer to the closing, whichever layout is used. SetData
 * asks the subclass for cells, gives each its day and remembers today's; the animations block
 * input until the window is fully open. The close button leads to Leave, which has today's cell
 * collect its reward, and that cell then hides the window.
 */
namespace Amberlane.Game;

/// <summary>What both layouts of the login calendar share. Closing it takes today's reward too.</summary>
public abstract class CalendarWindowBase : UIBase
{
    private const float MotionSeconds = 0.25f;

    [Inject] private UIManager _uiManager = null!;

    [Bound] private Group _canvasGroup = null!;
    [Bound] private Node _panel = null!;
    [Bound] protected Label _headerText = null!;
    [Bound] private Button _closeBtn = null!;
    [Bound] private string _headerTextTerm = "ui/windows/calendar_window/header";

    private Sequence _showSequence = null!;

    protected CalendarCell? Today { get; private set; }

    public override void Initialize()
    {
        _showSequence = new Sequence(this)
            .Append(_canvasGroup.FadeTo(1, MotionSeconds).From(0))
            .Join(_panel.ScaleTo(1, MotionSeconds).From(Vector2.Zero));
        // The entrance is built once and held still here; DoShowAnimation restarts it for each
        // show.
        _showSequence.Pause();
        _closeBtn.Clicked += Leave;
    }

    /// <summary>A reward on its way needs its cell to the end.</summary>
    public override bool CanShow() => Today is not { IsCollecting: true };

    public override void SetData(object? data)
    {
        // Null or data of another type is replaced by a fresh payload.
        var answer = data as NetworkManager.CalendarResponse.CalendarResponsePayload ?? new();
        // Collect switched this shared button off during an earlier showing.
        _closeBtn.Interactable = true;
        _headerText.Term = _headerTextTerm;
        var cells = PlaceCells(answer.calendar);
        // Pairs cells and days by position and stops at the shorter list. The index becomes the
        // day's id, counted from 0 like dayId.
        foreach (var (id, (cell, day)) in cells.Zip(answer.calendar).Index())
        {
            cell.SetData(new CalendarDayItem.Data(id, day.items, day.vipItems, answer.dayId, _closeBtn));
        }

        // Null if dayId lies outside the cells, such as 7 with seven cells; closing then collects
        // nothing.
        Today = cells.ElementAtOrDefault(answer.dayId);
    }

    /// <summary>The cells for these days, in their order.</summary>
    protected abstract IReadOnlyList<CalendarCell> PlaceCells(NetworkManager.CalendarResponse.CalendarData[] days);

    protected override IEnumerator DoShowAnimation()
    {
        Node.Active = true;
        (_canvasGroup.Alpha, _canvasGroup.Interactable) = (0, false);
        _showSequence.Restart();
        yield return _showSequence;
        _canvasGroup.Interactable = true;
    }

    protected override IEnumerator DoHideAnimation()
    {
        // The fade runs alongside the scaling. Both take equally long, so waiting for one is
        // enough.
        _canvasGroup.FadeTo(0, MotionSeconds);
        yield return _panel.ScaleTo(0, MotionSeconds);
        Node.Active = false;
    }

    private void Leave()
    {
        if (Today != null)
        {
            // No Hide is needed here: the cell hides the window when the reward has been shown,
            // and also when the request fails.
            Today.Collect();
        }
        else
        {
            _uiManager.Hide(UIType);
        }
    }
}
