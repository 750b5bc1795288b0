namespace Amberlane.Game;

/// <summary>The calendar's plainer layout: a fixed set of cells, and no VIP amounts.</summary>
public sealed class CalendarWindowOld : CalendarWindowBase
{
    [Bound] private CalendarDayItemOld[] _cells = [];

    protected override IReadOnlyList<CalendarCell> PlaceCells(NetworkManager.CalendarResponse.CalendarData[] days)
    {
        foreach (var (index, cell) in _cells.Index())
        {
            cell.Node.Active = index < days.Length;
        }

        return [.. _cells.Take(days.Length)];
    }
}
