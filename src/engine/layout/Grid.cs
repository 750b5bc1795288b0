/*
 * Lays items out in equal cells, whose width is derived from the node and whose height is
 * CellHeight. The number of items therefore changes the measured height but not the measured
 * width. Arrange gets row and column from the item's index and hands the cell to Put.
 */
namespace Amberlane.Engine;

/// <summary>Children in equal cells, row by row from the upper left.</summary>
public sealed class Grid : Layout
{
    public int Columns { get; set => Set(ref field, Math.Max(1, value)); } = 3;

    public float CellHeight { get; set => Set(ref field, value); } = 100;

    public Vector2 Spacing { get; set => Set(ref field, value); }

    /// <summary>Whether a last row that is not full sits in the middle.</summary>
    public bool CentreLastRow { get; set => Set(ref field, value); }

    public override float MeasureWidth() => Node.Width;

    public override float MeasureHeight(float width)
    {
        var rows = (Items.Count + Columns - 1) / Columns;
        return Padding.Vertical + (rows * CellHeight) + (Math.Max(0, rows - 1) * Spacing.Y);
    }

    protected internal override void Arrange()
    {
        var items = Items;
        // One Spacing.X is added because no gap follows the last column: 320 wide without padding,
        // three columns and spacing 10 give a pitch of 110 and cells of 100.
        var pitch = (Node.Width - Padding.Horizontal + Spacing.X) / Columns;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            // Earlier rows come out negative, hence the Max. Five items in three columns leave one
            // empty cell in row 1, which shifts right by half a pitch.
            var emptyCells = CentreLastRow ? Math.Max(0, ((row + 1) * Columns) - items.Count) : 0;
            var left = Padding.Left + ((column + (emptyCells / 2f)) * pitch);
            Put(items[i], left, Padding.Top + (row * (CellHeight + Spacing.Y)), pitch - Spacing.X, CellHeight);
        }
    }
}
